namespace Rulestone.Game.Rules;

/// <summary>The play scene's darkness hook. Darkness acts only on rule reading and has no picture, so it does nothing per frame.</summary>
public class DarkSystem : Component
{
    protected override void Start() { }

    protected override void Update() { }
}
