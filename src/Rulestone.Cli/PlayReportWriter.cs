/*
 * Turns a finished PlayReport into indented JSON by writing each key by hand, so the order of the
 * calls is the order of the keys in the output. Write builds the whole text in memory and sends it
 * to the output in one go, with WritePiece handling the entries of the pieces array. Each start
 * call needs its matching end call, or the nesting breaks.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Rulestone.Cli;

/// <summary>Writes a <see cref="PlayReport"/> as one JSON object with the keys in a fixed order.</summary>
public static class PlayReportWriter
{
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(TextWriter output, PlayReport report)
    {
        using var stream = new MemoryStream();
        // The inner scope ends before the stream is read because disposing the writer flushes its
        // buffered bytes; reading the stream earlier could lose the end of the object.
        using (var json = new Utf8JsonWriter(stream, Options))
        {
            json.WriteStartObject();
            json.WriteNumber("levelId", report.LevelId);
            json.WriteNumber("rows", report.Rows);
            json.WriteNumber("cols", report.Cols);
            json.WriteStartArray("turns");
            foreach (var turn in report.Turns)
            {
                json.WriteStartObject();
                json.WriteString("input", turn.Input);
                json.WriteBoolean("win", turn.Win);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteBoolean("endGame", report.EndGame);
            json.WriteStartArray("pieces");
            foreach (var piece in report.Pieces) WritePiece(json, piece);
            json.WriteEndArray();
            json.WriteStartObject("rules");
            // Rules become one object keyed by property name, so the names must differ; a property
            // that no kind has still appears, with an empty array.
            foreach (var (name, kinds) in report.Rules)
            {
                json.WriteStartArray(name);
                foreach (var kind in kinds) json.WriteStringValue(kind);
                json.WriteEndArray();
            }
            json.WriteEndObject();
            json.WriteStartArray("grades");
            foreach (var (kind, grade) in report.Grades)
            {
                json.WriteStartObject();
                json.WriteString("kind", kind);
                json.WriteString("grade", grade);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteNumber("historySteps", report.HistorySteps);
            json.WriteStartArray("log");
            foreach (var line in report.Log) json.WriteStringValue(line);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        output.WriteLine(System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }

    private static void WritePiece(Utf8JsonWriter json, PlayReport.Piece piece)
    {
        json.WriteStartObject();
        json.WriteNumber("x", piece.X);
        json.WriteNumber("y", piece.Y);
        json.WriteString("kind", piece.Kind);
        json.WriteBoolean("word", piece.Word);
        json.WriteNumber("id", piece.Id);
        // Values that do not apply are written as null rather than left out, so words and objects
        // have the same eight keys.
        if (piece.Facing == null) json.WriteNull("facing"); else json.WriteString("facing", piece.Facing);
        if (piece.Lit is { } lit) json.WriteBoolean("lit", lit); else json.WriteNull("lit");
        if (piece.Life is { } life) json.WriteNumber("life", life); else json.WriteNull("life");
        json.WriteEndObject();
    }
}
