namespace Rulestone.Game.Rules;

/// <summary>The tiles a rule reading starts sentences from, sorted out of the board's words in one pass into lists kept for the next reading.</summary>
internal sealed class SentenceTiles
{
    public List<ImpossibleWord> Impossible { get; } = new();
    public List<DarkWord> Dark { get; } = new();
    public List<LightWord> Light { get; } = new();
    public List<IsWord> Is { get; } = new();
    public List<GenerateWord> Generate { get; } = new();

    /// <summary>Refills the lists from <paramref name="words"/>, keeping board order within each.</summary>
    public void SortOut(ReadOnlySpan<Word> words)
    {
        Impossible.Clear();
        Dark.Clear();
        Light.Clear();
        Is.Clear();
        Generate.Clear();
        for (var i = 0; i < words.Length; i++)
        {
            switch (words[i])
            {
                case IsWord w: Is.Add(w); break;
                case ImpossibleWord w: Impossible.Add(w); break;
                case DarkWord w: Dark.Add(w); break;
                case LightWord w: Light.Add(w); break;
                case GenerateWord w: Generate.Add(w); break;
            }
        }
    }
}
