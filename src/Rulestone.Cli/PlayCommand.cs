namespace Rulestone.Cli;

/// <summary><c>play LEVEL.json [--moves SEQ]</c>: builds the level as a level button does, plays the moves and prints the board as JSON.</summary>
public static class PlayCommand
{
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var arguments = PlayArguments.Parse(args, out var error);
        if (arguments == null) return CommandLine.Fail(stderr, error!);
        if (!LevelFiles.TryReadText(arguments.LevelPath, out var json, out error)) return CommandLine.Fail(stderr, error!);

        using var log = Log.Capture(LogLevel.Error);
        var read = LevelFileReader.Read(Path.GetFileName(arguments.LevelPath), json);
        foreach (var problem in read.Problems) Log.Error(problem);
        if (read.Level == null)
        {
            foreach (var problem in read.Problems) stderr.WriteLine("rulestone-cli: " + problem);
            return ExitCodes.Usage;
        }
        var report = Play(read.Level, arguments.Moves);
        PlayReportWriter.Write(stdout, report with { Log = log.Lines.ToList() });
        return ExitCodes.Ok;
    }

    /// <summary>Builds <paramref name="level"/> on a fresh board with a fresh id counter and plays <paramref name="moves"/>.</summary>
    public static PlayReport Play(LevelCreator level, string moves)
    {
        var scene = new Scene("Play");
        try
        {
            var grid = BoardScene.BuildLevel(scene, level);
            var control = scene.Root.GetComponentInChildren<Control>()!;
            var turns = new List<PlayReport.Turn>();
            foreach (var letter in moves)
            {
                MoveLetters.Press(control, letter);
                var won = letter != MoveLetters.Undo && MoveManager.Instance.LastMoveWon;
                turns.Add(new PlayReport.Turn(letter.ToString(), won));
            }
            return PlayReport.Of(grid, turns);
        }
        finally
        {
            scene.Unload();
        }
    }
}
