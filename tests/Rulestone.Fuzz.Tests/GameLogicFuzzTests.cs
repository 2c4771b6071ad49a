/*
 * Plays seeded cases until an input budget is spent and reports the failures together at the end.
 * Each seed fixes both the level and the input string, so a reported seed can be replayed alone.
 * Fuzz hands each case to FuzzCase.Run, passes a failing one to Shrinker and counts the notes of
 * cases that passed with a reservation.
 */
using System.Text;
using Xunit.Abstractions;

namespace Rulestone.Fuzz.Tests;

/// <summary>
/// Random input strings on every shipped level and on random boards full of sentences. Half the input budget goes
/// to each. A failure names its seed and the shortest input string found that still shows it.
/// </summary>
public class GameLogicFuzzTests
{
    private readonly ITestOutputHelper _output;

    public GameLogicFuzzTests(ITestOutputHelper output)
    {
        _output = output;
        Log.WriteToConsole = false;
    }

    [Fact]
    public void Random_inputs_on_every_shipped_level_keep_the_board_sound_and_undo_to_the_start()
    {
        LoadLeverCreator.Reset();
        LoadLeverCreator.LoadAll();
        // Sorting by id keeps the seed-to-level mapping steady; with 10 levels, seed 23 plays the
        // one at index 3.
        var levels = LoadLeverCreator.leverCreators!.Values.OrderBy(l => l.LevelId).ToList();
        Assert.NotEmpty(levels);
        Fuzz(FuzzBudget.Inputs / 2, seed => (levels[seed % levels.Count], $"shipped level {levels[seed % levels.Count].LevelId}"));
    }

    [Fact]
    public void Random_inputs_on_random_boards_of_sentences_keep_the_board_sound_and_undo_to_the_start() =>
        Fuzz(FuzzBudget.Inputs / 2, seed => (RandomLevels.Create(seed), $"random board {seed}"));

    [Fact]
    public async Task A_board_whose_rules_multiply_objects_on_contact_still_ends_its_turn()
    {
        // Found by the fuzzer: walls that are You and Eliminate, each destruction leaving two walls.
        var run = Task.Run(() => FuzzCase.Run(RandomLevels.Create(500544), "UZBRLLZZD"));

        // A turn that loops forever would hang the test, so the wait is capped; the timeout does
        // not stop the run itself.
        var first = await Task.WhenAny(run, Task.Delay(TimeSpan.FromMinutes(2)));
        Assert.True(first == run, "the turn did not end");
        var outcome = await run;
        Assert.False(outcome.IsFailure, outcome.Detail);
    }

    private void Fuzz(int budget, Func<int, (LevelCreator Level, string Name)> levelFor)
    {
        var failures = new StringBuilder();
        var played = 0;
        var cases = 0;
        var notes = new Dictionary<string, int>();
        // The budget counts inputs, not cases. The last case is played whole, so the total can
        // pass the budget by up to LongestCase - 1, which is 59.
        for (var seed = FuzzBudget.FirstSeed; played < budget; seed++)
        {
            var (level, name) = levelFor(seed);
            var inputs = FuzzBudget.InputsFor(seed);
            played += inputs.Length;
            cases++;
            var failure = FuzzCase.Run(level, inputs);
            if (failure.Note != null) notes[failure.Note] = notes.GetValueOrDefault(failure.Note) + 1;
            if (!failure.IsFailure) continue;
            var (shortest, shrunk) = Shrinker.Shrink(level, inputs, failure);
            failures.Append(System.Globalization.CultureInfo.InvariantCulture, $"seed {seed}, {name}: {shrunk.Kind} after inputs \"{shortest}\" (shrunk from {inputs.Length})\n{shrunk.Detail}\n");
            // Caps the report by its length in characters, so a widespread failure ends the loop
            // before the budget is spent.
            if (failures.Length > 20_000) break;
        }
        _output.WriteLine($"{cases} cases, {played} inputs");
        foreach (var (note, count) in notes) _output.WriteLine($"{count} cases: {note}");
        if (failures.Length > 0) Assert.Fail(failures.ToString());
    }
}
