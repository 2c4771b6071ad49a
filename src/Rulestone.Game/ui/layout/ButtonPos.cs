using System.Numerics;
using System.Text.Json.Serialization;

namespace Rulestone.Game.Ui.Layout;

/// <summary>Where one named control button sits: its anchored position in canvas units.</summary>
public class ButtonPos
{
    public string name = "";

    [JsonConverter(typeof(PointJsonConverter))]
    public Vector2 pos;

    public ButtonPos() { }

    public ButtonPos(string _name, Vector2 _pos)
    {
        name = _name;
        pos = _pos;
    }
}
