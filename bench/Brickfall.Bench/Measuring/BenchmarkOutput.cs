/*
 * Turns a finished BenchmarkResult into one line of JSON and prints it. Write prints what Format
 * returns, so a caller can also take the text without printing it. Format writes the fixed fields
 * first and then the case's details, sending each detail through WriteValue, which picks the JSON
 * form by the value's runtime type. Fractional numbers from both parts end in WriteNumber, which
 * does the rounding.
 */
using System.Text.Json;

namespace Brickfall.Bench.Measuring;

/// <summary>
/// Writes every benchmark result as one JSON line on standard output:
/// {"benchmark","case","per","samples","median_us","p99_us","max_us","allocated_bytes","details":{...}}.
/// Numbers are written with six significant digits (whole numbers in full); a missing or infinite number as null.
/// </summary>
public static class BenchmarkOutput
{
    public static void Write(BenchmarkResult result) => Console.WriteLine(Format(result));

    public static string Format(BenchmarkResult result)
    {
        using var buffer = new MemoryStream();
        // The writer holds back output until it is flushed, and disposing it flushes; the buffer
        // is therefore read only after this block has closed.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("benchmark", result.Benchmark);
            json.WriteString("case", result.Case);
            json.WriteString("per", result.Per);
            json.WriteNumber("samples", result.Timings.Count);
            WriteNumber(json, "median_us", result.Timings.MedianMicroseconds);
            WriteNumber(json, "p99_us", result.Timings.P99Microseconds);
            WriteNumber(json, "max_us", result.Timings.MaxMicroseconds);
            WriteNumber(json, "allocated_bytes", result.AllocatedBytes);
            json.WriteStartObject("details");
            foreach (var (name, value) in result.Details)
                WriteValue(json, name, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter json, string name, object value)
    {
        switch (value)
        {
            case string text:
                json.WriteString(name, text);
                break;
            case bool flag:
                json.WriteBoolean(name, flag);
                break;
            // Whole numbers bypass WriteNumber, so a large count keeps all its digits.
            case int or long:
                json.WriteNumber(name, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case float or double:
                WriteNumber(json, name, Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                throw new ArgumentException($"The detail {name} is a {value.GetType().Name}; details are numbers, strings or flags.", nameof(value));
        }
    }

    /// <summary>A number with six significant digits; null when there is none (not measured, or a ratio to nothing).</summary>
    private static void WriteNumber(Utf8JsonWriter json, string name, double? value)
    {
        if (value is not { } number || !double.IsFinite(number))
        {
            json.WriteNull(name);
            return;
        }
        // Decimals are 5 minus the power of ten of the leading digit: 1234.567 has power 3, so 2
        // decimals give 1234.57. Zero is handled apart because its logarithm is minus infinity.
        var decimals = number == 0 ? 0 : 5 - (int)Math.Floor(Math.Log10(Math.Abs(number)));
        // From 100000 upwards no decimals are left, so the value is rounded to a whole number.
        // Math.Round throws above 15 decimals, hence the upper bound.
        json.WriteNumber(name, decimals is > 0 and <= 15 ? Math.Round(number, decimals) : Math.Round(number));
    }
}
