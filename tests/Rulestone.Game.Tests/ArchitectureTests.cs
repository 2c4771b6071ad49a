/*
 * Reads the references recorded in the game's compiled assembly and fails if a name starts with
 * Raylib.
 */
namespace Rulestone.Game.Tests;

public class ArchitectureTests
{
    [Fact]
    public void Game_never_references_the_drawing_backend()
    {
        var refs = typeof(Rulestone.Game.GameAssembly).Assembly.GetReferencedAssemblies().Select(a => a.Name);
        Assert.DoesNotContain(refs, n => n != null && n.StartsWith("Raylib", StringComparison.Ordinal));
    }
}
