namespace Rulestone.Game.Rules;

/// <summary>The life counter shown on a poisoned object.</summary>
public class Poison : Component
{
    public Text? text;
    public int Life;
    public float p = 0.33333334f;

    public void Init(RealObject parent) { }
    public void SetLife(int life) => Life = life;
}
