namespace Rulestone.Game.Rules;

/// <summary>Teleporters form a ring: whatever stands on one goes on to the next at the end of a turn's movement.</summary>
public static class TeleportSystem
{
    public static void Execure() { }
}
