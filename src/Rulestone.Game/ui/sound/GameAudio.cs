/*
 * Creates one "Audio" node with the manager on it, and under it a child node with a sound source
 * for each sound whose file exists. Build fills the manager's fields right after adding it. A
 * missing file leaves its field null, which the manager's play methods pass over in silence.
 */
namespace Rulestone.Game.Ui.Sound;

/// <summary>Builds a scene's <see cref="AudioManager"/> with the packaged sounds; the title and the layout editor have the click only.</summary>
internal static class GameAudio
{
    public const string SoundFolder = "Sounds";

    public static AudioManager Build(Node parent, bool music)
    {
        var node = parent.CreateChild("Audio");
        var audio = node.AddComponent<AudioManager>();
        audio.ClickSound = Source(node, "Click", "Click.wav", loop: false);
        // The remaining fields stay null, so the manager's calls on them do nothing.
        if (!music) return audio;
        audio.Bgm = Source(node, "Bgm", "Bgm.wav", loop: true);
        audio.ExplosionMusic = Source(node, "Explosion", "Explosion.wav", loop: false);
        // Looped like the music, so it sounds until JockerStopLaugh stops it.
        audio.JockerLaughSource = Source(node, "Laugh", "Laugh.wav", loop: true);
        audio.SentenceSound = Source(node, "Chime", "Chime.wav", loop: false);
        audio.WinSound = Source(node, "Jingle", "Jingle.wav", loop: false);
        audio.LockedSound = Source(node, "Locked", "Locked.wav", loop: false);
        return audio;
    }

    private static SoundSource? Source(Node parent, string name, string file, bool loop)
    {
        var path = Path.Combine(Resources.FolderPath(SoundFolder), file);
        if (!File.Exists(path)) return null;
        var source = parent.CreateChild(name).AddComponent<SoundSource>();
        source.ClipPath = path;
        source.Loop = loop;
        return source;
    }
}
