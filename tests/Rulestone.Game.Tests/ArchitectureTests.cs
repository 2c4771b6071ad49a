/*
 * Reads the direct references recorded in the built game and solver assemblies by reflection, so a
 * forbidden dependency fails a test rather than going unnoticed.
 */
using System.Reflection;

namespace Rulestone.Game.Tests;

public class ArchitectureTests
{
    [Fact]
    public void Game_never_references_the_drawing_backend()
    {
        var refs = typeof(Rulestone.Game.GameAssembly).Assembly.GetReferencedAssemblies().Select(a => a.Name);
        Assert.DoesNotContain(refs, n => n != null && n.StartsWith("Raylib", StringComparison.Ordinal));
    }

    [Fact]
    public void Solver_depends_on_the_game_and_the_engine_only()
    {
        var ours = OwnReferences(typeof(Rulestone.Solver.BreadthFirstSolver).Assembly);
        // The allowed set comes first: a solver that uses just one of the two still passes, while
        // a third name starting with Rulestone fails.
        Assert.Subset(new HashSet<string> { "Rulestone.Game", "Rulestone.Engine" }, ours);
        var refs = typeof(Rulestone.Solver.BreadthFirstSolver).Assembly.GetReferencedAssemblies().Select(a => a.Name);
        Assert.DoesNotContain(refs, n => n != null && n.StartsWith("Raylib", StringComparison.Ordinal));
    }

    private static HashSet<string> OwnReferences(Assembly assembly) =>
        assembly.GetReferencedAssemblies().Select(a => a.Name!).Where(n => n.StartsWith("Rulestone", StringComparison.Ordinal)).ToHashSet();
}
