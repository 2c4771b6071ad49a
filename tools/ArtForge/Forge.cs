/*
 * Build runs one Add step per kind of asset, and each step draws or renders its items and puts the
 * encoded bytes into a shared ForgeOutput under a relative path. Pictures go through AddPicture,
 * which also lists them for the contact sheet, while sounds, text and icon containers go through
 * AddFile and stay off it. A path made twice throws, so names must be unique within a folder
 * across the steps. Nothing here reaches the disk until Write is called with the finished output.
 */
namespace Rulestone.ArtForge;

/// <summary>Makes every picture, font and sound of the game from the sources under Art/.</summary>
public static class Forge
{
    public static ForgeOutput Build()
    {
        var output = new ForgeOutput();
        AddWords(output);
        AddObjects(output);
        AddWalls(output);
        AddEffects(output);
        AddUi(output);
        AddFont(output);
        AddSounds(output);
        AddIcons(output);
        // This has to follow the steps above, because the sheet shows the pictures collected so
        // far; a picture added later would ship but be missing from it. AddFile, not AddPicture,
        // keeps the sheet from listing itself.
        output.AddFile(ContentPaths.ContactSheet, Png.Encode(ContactSheet.Draw(output.Sheet)));
        return output;
    }

    /// <summary>Writes a run's files under <paramref name="root"/>, first clearing the folders the generator owns.</summary>
    public static void Write(ForgeOutput output, string root)
    {
        // Clearing removes files that an earlier run made and this one no longer does. It deletes
        // whole folders, hand-placed files included, and finishes before the first write so that
        // it can't remove new output.
        foreach (var owned in ContentPaths.OwnedFolders)
        {
            var dir = Path.Combine(root, owned);
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
        foreach (var (path, bytes) in output.Files)
        {
            var full = Path.Combine(root, path);
            // The folders may just have been deleted; CreateDirectory makes missing parents too
            // and does nothing when the folder exists.
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, bytes);
        }
    }

    private static void AddWords(ForgeOutput output)
    {
        foreach (var word in WordList.All)
        {
            // Both versions share the word's name, so only the folder keeps their paths apart.
            output.AddPicture(ContentPaths.WordsGray, word.Name, WordTiles.Draw(word, lit: false), "Words");
            output.AddPicture(ContentPaths.WordsRed, word.Name, WordTiles.Draw(word, lit: true), "Words");
        }
    }

    private static void AddObjects(ForgeOutput output)
    {
        // Four facings of four frames give 16 pictures per noun. A noun with no drawing under its
        // name makes ObjectArt.Draw throw and ends the run.
        foreach (var noun in WordList.ObjectNouns)
            foreach (var facing in ObjectArt.Facings)
                for (var frame = 0; frame < ObjectArt.Frames; frame++)
                    output.AddPicture(ContentPaths.ObjectsDir, ObjectArt.SpriteName(noun.Name, facing, frame),
                        ObjectArt.Draw(noun.Name, facing, frame), "Objects");
        output.AddFile(ContentPaths.SingleObjects + "/README.md", System.Text.Encoding.UTF8.GetBytes(
            "Pictures for kinds that look the same in every facing go here, named after the kind.\n" +
            "Every kind now ships four facings with four frames in Objects_Dir, so this folder holds none.\n"));
    }

    private static void AddEffects(ForgeOutput output)
    {
        for (var frame = 0; frame < EffectArt.ExplosionFrames; frame++)
            output.AddPicture(ContentPaths.Effects, $"Explosion_{frame}", EffectArt.Explosion(frame), "Effects");
        output.AddPicture(ContentPaths.Effects, "PoisonBadge", EffectArt.PoisonBadge(), "Effects");
    }

    private static void AddUi(ForgeOutput output)
    {
        foreach (var (name, picture) in ButtonArt.Controls())
            output.AddPicture(ContentPaths.Controls, name, picture, "Controls");
        // Switches and screens share one folder, so a name used in both sets would throw.
        foreach (var (name, picture) in ButtonArt.Switches().Concat(ScreenArt.All()))
            output.AddPicture(ContentPaths.Ui, name, picture, "Screens");

    }

    private static void AddFont(ForgeOutput output)
    {
        // The atlas and its metrics come from one Build call and are saved under the same base
        // name, so they describe the same layout.
        var (atlas, metrics) = FontAtlas.Build();
        output.AddPicture(ContentPaths.Fonts, FontAtlas.Name, atlas, "Font");
        output.AddFile($"{ContentPaths.Fonts}/{FontAtlas.Name}.json", System.Text.Encoding.UTF8.GetBytes(metrics));
    }

    private static void AddSounds(ForgeOutput output)
    {
        output.AddFile($"{ContentPaths.Sounds}/Bgm.wav", Sound.Wav.Encode(Sound.Music.Render()));
        output.AddFile($"{ContentPaths.Sounds}/Explosion.wav", Sound.Wav.Encode(Sound.SoundEffects.Explosion()));
        output.AddFile($"{ContentPaths.Sounds}/Laugh.wav", Sound.Wav.Encode(Sound.SoundEffects.Laugh()));
        output.AddFile($"{ContentPaths.Sounds}/Click.wav", Sound.Wav.Encode(Sound.SoundEffects.Click()));
        output.AddFile($"{ContentPaths.Sounds}/Chime.wav", Sound.Wav.Encode(Sound.SoundEffects.Chime()));
        output.AddFile($"{ContentPaths.Sounds}/Jingle.wav", Sound.Wav.Encode(Sound.SoundEffects.Jingle()));
        output.AddFile($"{ContentPaths.Sounds}/Locked.wav", Sound.Wav.Encode(Sound.SoundEffects.Locked()));
    }

    // One drawing in every format the systems ask for: the PNG the window shows (and the Linux menu entry),
    // the Windows executable's icon and the macOS application bundle's.
    private static void AddIcons(ForgeOutput output)
    {
        var icon = AppIcon.Draw();
        // Scaled takes a factor, not a target size, hence the division by the drawing's width.
        output.AddPicture(ContentPaths.Icons, AppIcon.Name, icon.Scaled(AppIcon.WindowSize / icon.Width), "Icon");
        output.AddFile($"{ContentPaths.Icons}/{AppIcon.Name}.ico", IconFiles.Ico(AppIcon.Sizes(icon, 32, 64, 128, 256)));
        // The 512 and 1024 sizes appear only here, since Ico rejects anything above 256.
        output.AddFile($"{ContentPaths.Icons}/{AppIcon.Name}.icns", IconFiles.Icns(AppIcon.Sizes(icon, 32, 64, 128, 256, 512, 1024)));
    }

    private static void AddWalls(ForgeOutput output)
    {
        // The file name is the piece's index, so reordering WallArt.Pieces changes which picture
        // each name holds.
        for (var piece = 0; piece < WallArt.Pieces.Length; piece++)
            output.AddPicture(ContentPaths.WallObjects, piece.ToString(System.Globalization.CultureInfo.InvariantCulture),
                WallArt.Draw(piece), "Walls");
    }
}
