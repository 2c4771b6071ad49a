/*
 * Keeps the life that PoisonSystem counts with and the number on the counter equal, by changing
 * both in one call.
 */
namespace Rulestone.Game.Rules;

public partial class PoisonSystem
{
    /// <summary>One poisoned object, its remaining life and its counter.</summary>
    public class PoisonInfo
    {
        public RealObject realObject;
        public int life;
        public Poison poison;

        /// <summary>
        /// Leaves the counter's number unset; AddPoison writes it right after adding the entry.
        /// </summary>
        public PoisonInfo(RealObject realObject, Poison poison, int life)
        {
            this.realObject = realObject;
            this.poison = poison;
            this.life = life;
        }

        public void SetLife(int f)
        {
            life = f;
            poison.SetLife(f);
        }

        public void DestroyPoison()
        {
            if (poison.Exists()) poison.Node.Destroy();
        }
    }
}
