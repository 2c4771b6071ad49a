/*
 * Converts the position of a ButtonPos to and from JSON, token by token. Read starts on the
 * opening brace and must finish on the closing one, as the serializer requires of a converter.
 * Names match by exact case, and a repeated key keeps its last number.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rulestone.Game.Ui.Layout;

/// <summary>A point as the layout file writes it: an object with the numbers "x" and "y" (a missing one is 0).</summary>
internal sealed class PointJsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("a point is an object with x and y");
        var point = Vector2.Zero;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException("bad point");
            var key = reader.GetString();
            reader.Read();
            // Skip passes over a whole nested value, so {"x":-450,"z":[1],"y":-240} still gives
            // (-450, -240).
            if (key == "x") point.X = reader.GetSingle();
            else if (key == "y") point.Y = reader.GetSingle();
            else reader.Skip();
        }
        return point;
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteEndObject();
    }
}
