using BenchmarkDotNet.Attributes;
using Rulestone.Engine;
using Rulestone.Game.Board;
using Rulestone.Game.Ui.Sprites;

namespace Rulestone.Bench;

/// <summary>Loading the level catalogue (every level file read and checked) and the sprite catalogue (every picture's header, walls included).</summary>
[Config(typeof(TableConfig))]
public class CatalogueBenchmarks
{
    [GlobalSetup]
    public void Quiet() => Log.WriteToConsole = false;

    [Benchmark]
    public int LevelCatalogue()
    {
        LoadLeverCreator.Reset();
        LoadLeverCreator.LoadAll();
        return LoadLeverCreator.leverCreators!.Count;
    }

    [Benchmark]
    public int SpriteCatalogue()
    {
        SpriteLoad.Reset();
        SpriteLoad.LoadAllWords();
        SpriteLoad.LoadAllObjects();
        return SpriteLoad.ObjectSprites!.Count;
    }
}
