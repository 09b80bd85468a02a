/*
 * Builds one flat JSON object in memory and prints it as a single line. The constructor opens the
 * object, each Add appends a property in call order and returns the same instance for chaining,
 * and WriteTo closes the object, so it is called once, after the last Add.
 */
using System.IO;
using System.Text;
using System.Text.Json;

namespace Wallguard.Bench.Measuring;

/// <summary>One scenario's figures as one line of JSON, numbers rounded to what a measurement can tell.</summary>
public sealed class JsonLine : IDisposable
{
    private readonly MemoryStream buffer = new();
    private readonly Utf8JsonWriter json;

    public JsonLine(string scenario)
    {
        json = new Utf8JsonWriter(buffer);
        json.WriteStartObject();
        json.WriteString("scenario", scenario);
    }

    public JsonLine Add(string name, double value, int decimals = 3)
    {
        // Midpoints round to even: 2.5 with 0 decimals is written as 2.
        json.WriteNumber(name, Math.Round(value, decimals));
        return this;
    }

    public JsonLine Add(string name, long value)
    {
        json.WriteNumber(name, value);
        return this;
    }

    public JsonLine Add(string name, string value)
    {
        json.WriteString(name, value);
        return this;
    }

    public JsonLine Add(string name, bool value)
    {
        json.WriteBoolean(name, value);
        return this;
    }

    public void WriteTo(TextWriter output)
    {
        json.WriteEndObject();
        // The writer holds bytes back until flushed; without this the buffer would lack them.
        json.Flush();
        output.WriteLine(Encoding.UTF8.GetString(buffer.ToArray()));
        output.Flush();
    }

    public void Dispose()
    {
        json.Dispose();
        buffer.Dispose();
    }
}
