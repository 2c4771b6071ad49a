using Raylib_cs;
using Rulestone.Engine;
using static Raylib_cs.Raylib;

namespace Rulestone.Engine.Raylib;

/// <summary>Textures of the sprites drawn so far, loaded from their files on first use with nearest-neighbour filtering.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _byPath = new(StringComparer.Ordinal);

    /// <summary>The sprite's texture, or null when it has no file or the file cannot be loaded (logged once).</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (sprite.SourcePath == null) return null;
        if (_byPath.TryGetValue(sprite.SourcePath, out var cached)) return cached;
        Texture2D? texture = null;
        if (File.Exists(sprite.SourcePath))
        {
            var t = LoadTexture(sprite.SourcePath);
            if (IsTextureValid(t))
            {
                SetTextureFilter(t, TextureFilter.Point);
                texture = t;
            }
        }
        if (texture == null) Log.Error($"cannot load the picture of sprite {sprite.Name}: {sprite.SourcePath}");
        _byPath[sprite.SourcePath] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _byPath.Values)
            if (t is { } texture) UnloadTexture(texture);
        _byPath.Clear();
    }
}
