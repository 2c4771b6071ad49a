namespace Rulestone.Game.Tests.Rules;

/// <summary>An audio manager that counts the sounds asked for instead of playing them.</summary>
internal sealed class CountingAudio : AudioManager
{
    public int Explosions { get; private set; }
    public int Readings { get; private set; }

    public override void ExplosionMusicPlay() => Explosions++;
    public override void HandleOnFindRulers() => Readings++;

    public static CountingAudio AddTo(Scene scene) => scene.CreateNode(nameof(CountingAudio)).AddComponent<CountingAudio>();
}
