using Rulestone.Game.Tests.Movement;

namespace Rulestone.Game.Tests.Rules;

public class TeleportTests
{
    [Theory]
    [InlineData("Box>+Gem^ .", "Box>+Gem^ .")]
    // A ring in board order: each piece goes on to the next teleporter's cell and turns toward it.
    [InlineData("Box>+Gem^ Box>+Key^ Box>+Rockv", "Box>+Rock< Box>+Gem> Box>+Key>")]
    // The cell's word tile travels after its objects.
    [InlineData("ROCK+Box>+Gem^ Box>", "Box> Box>+Gem>+ROCK")]
    // The plan is made before anything moves: a piece carried onto a teleporter stays there.
    [InlineData("Box>+Gem^ Box>+Key^", "Box>+Key< Box>+Gem>")]
    // Teleporters move only when they share another teleporter's cell, and at most once.
    [InlineData("Box>+Box< Box^", "Box< Box^+Box>")]
    public void Pieces_on_teleporters_go_on_to_the_next_teleporter(string rows, string expected)
    {
        var replay = Replay.Of(rows, "Box Is Teleport");

        TeleportSystem.Execure();

        replay.AssertRows(expected);
    }

    [Fact]
    public void Without_teleport_kinds_nothing_moves()
    {
        var replay = Replay.Of("Box>+Gem^ Box>", "Box Is Push");

        TeleportSystem.Execure();

        replay.AssertRows("Box>+Gem^ Box>");
    }

    [Fact]
    public void A_turn_teleports_and_its_undo_brings_the_piece_back_with_its_facing()
    {
        var replay = Replay.Of("Knight^ Box> . Box>", "You Is Knight; Box Is Teleport");

        replay.Play("R");
        replay.AssertRows(". Box> . Box>+Knight>");

        replay.Play("Z");
        replay.AssertRows("Knight^ Box> . Box>");
    }
}
