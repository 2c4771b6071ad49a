namespace Rulestone.Game.Hint;

/// <summary>What a next-step search found: the first input of a shortest win (a move letter U D L R A B), or why there is none.</summary>
public sealed record NextStep(NextStepOutcome Outcome, char Input = ' ', long Positions = 0);
