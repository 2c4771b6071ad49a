namespace Rulestone.ArtForge;

/// <summary>Where the generated files go, relative to the repository root.</summary>
public static class ContentPaths
{
    public const string WordsGray = "content/Sprites/Words/WordsGray";
    public const string WordsRed = "content/Sprites/Words/WordsRed";
    public const string ObjectsDir = "content/Sprites/Objects/Objects_Dir";
    public const string SingleObjects = "content/Sprites/Objects/SingleObjects";
    public const string WallObjects = "content/Sprites/Objects/WallObjects";
    public const string Effects = "content/Sprites/Effects";
    public const string Ui = "content/Sprites/UI";
    public const string Controls = "content/Sprites/UI/Controls";
    public const string Fonts = "content/Fonts";
    public const string Sounds = "content/Sounds";
    public const string Icons = "content/Icons";
    public const string ContactSheet = "docs/contact-sheet.png";

    /// <summary>The folders the generator owns outright: a run replaces everything in them.</summary>
    public static readonly string[] OwnedFolders = { "content/Sprites", Fonts, Sounds, Icons };
}
