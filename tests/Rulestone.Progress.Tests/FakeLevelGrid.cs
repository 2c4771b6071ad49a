namespace Rulestone.Progress.Tests;

/// <summary>A level select whose buttons note what the progress rules show on them.</summary>
public sealed class FakeLevelGrid : LevelGrid
{
    private readonly Dictionary<int, RecordingButton> _buttons = new();

    /// <summary>What the buttons were told, in order: "5 Pass", "8 advert".</summary>
    public List<string> Calls { get; } = new();

    /// <summary>Buttons for levels 1 … LevelNum − 1; the hidden level 0 has none, like the real one.</summary>
    public void MakeButtons(int levelNum)
    {
        LevelNum = levelNum;
        for (var id = 1; id < levelNum; id++)
        {
            var button = Node.CreateChild(NodeNames.LevelButton(id)).AddComponent<RecordingButton>();
            button.Id = id;
            button.Calls = Calls;
            _buttons[id] = button;
        }
    }

    public override LevelCofig? GetLevelConfig(int id) => _buttons.GetValueOrDefault(id);

    public sealed class RecordingButton : LevelCofig
    {
        public List<string> Calls { get; set; } = new();

        public override void UpdateImgStatus(LevelStatus sts) => Calls.Add($"{Id} {sts}");

        public override void AddAdUnLockClick() => Calls.Add($"{Id} advert");
    }
}
