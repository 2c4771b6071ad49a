namespace Rulestone.ArtForge;

/// <summary>Round buttons: the on-screen controls (named as the layout names them), the sound switch and the advert button.</summary>
public static class ButtonArt
{
    private static Canvas Arrow(int quarterTurns)
    {
        var c = Icons.Get("Arrow");
        for (var i = 0; i < quarterTurns; i++) c = Icons.TurnClockwise(c);
        return c;
    }

    /// <summary>The nine controls: name, plate colour, icon.</summary>
    public static IEnumerable<(string Name, Canvas Picture)> Controls()
    {
        var stone = Palette.Of('G');
        yield return ("Left", Button(stone, Arrow(2)));
        yield return ("Right", Button(stone, Arrow(0)));
        yield return ("Up", Button(stone, Arrow(3)));
        yield return ("Down", Button(stone, Arrow(1)));
        yield return ("LastStep", Button(Palette.Of('a'), Icons.Get("Undo")));
        yield return ("MoveA", Button(Palette.Of('o'), Icons.Get("LetterA")));
        yield return ("MoveB", Button(Palette.Of('U'), Icons.Get("LetterB")));
        yield return ("Tips", Button(Palette.Of('d'), Icons.Get("Question")));
        yield return ("Setting", Button(Palette.Of('v'), Icons.Get("Gear")));
    }

    /// <summary>The sound switch on and off, and the advert button ready and waiting.</summary>
    public static IEnumerable<(string Name, Canvas Picture)> Switches()
    {
        var speaker = Icons.Get("Speaker");
        yield return ("SoundOn", Button(Palette.Of('E'), speaker, Icons.Get("Waves")));
        yield return ("SoundOff", Button(Palette.Of('g'), speaker, Icons.Get("Cross")));
        yield return ("AdReady", Button(Palette.Of('E'), Icons.Get("Play")));
        yield return ("AdNotReady", Button(Palette.Of('g'), Icons.Get("Hourglass")));
    }

    private static Canvas Button(Rgba body, params Canvas[] icons)
    {
        var c = Plates.Disc(body);
        foreach (var icon in icons) c.Blit(Icons.Raised(icon), 0, 0);
        return c.Scaled(Tile.Scale);
    }
}
