namespace Rulestone.ArtForge;

/// <summary>Everything one run makes: file bytes by path relative to the repository root, and the pictures for the contact sheet.</summary>
public sealed class ForgeOutput
{
    private readonly SortedDictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly List<SheetEntry> _sheet = new();

    public IReadOnlyDictionary<string, byte[]> Files => _files;
    public IReadOnlyList<SheetEntry> Sheet => _sheet;

    /// <summary>Adds a picture as a PNG file and to the contact sheet under <paramref name="section"/>.</summary>
    public void AddPicture(string folder, string name, Canvas picture, string section)
    {
        AddFile($"{folder}/{name}.png", Png.Encode(picture));
        _sheet.Add(new SheetEntry(section, name, picture));
    }

    public void AddFile(string path, byte[] bytes)
    {
        if (!_files.TryAdd(path, bytes)) throw new InvalidOperationException($"{path} made twice");
    }
}
