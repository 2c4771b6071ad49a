namespace Rulestone.Solver.Tests;

public class SearchCodeTests
{
    // It runs on background threads, where anything thrown would end the process.
    [Fact]
    public void Compiling_the_search_code_ahead_lets_nothing_escape()
    {
        Assert.Null(Record.Exception(SearchCode.PrepareAll));
    }
}
