using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vortelline.Persistence;

/// <summary>A list of values as a one-member JSON object whose value is an array of strings, and back.</summary>
public static class JsonUtil
{
    /// <summary>
    /// <c>{"key":["a","b"]}</c> with no white space. Elements are written in their invariant text form without
    /// escaping, which is safe for the numbers the game stores this way.
    /// </summary>
    public static string CollectionToJsonString<T>(IEnumerable<T> list, string jsonKey)
    {
        var text = new StringBuilder();
        text.Append("{\"").Append(jsonKey).Append("\":[");
        bool first = true;
        foreach (T element in list)
        {
            if (!first) text.Append(',');
            text.Append('"').Append(Convert.ToString(element, CultureInfo.InvariantCulture)).Append('"');
            first = false;
        }
        return text.Append("]}").ToString();
    }

    /// <summary>
    /// The member <paramref name="jsonKey"/> of a JSON object, an array of strings, each turned into a
    /// <typeparamref name="T"/> by <paramref name="parser"/>. Text that is not such an object fails with a <see cref="FormatException"/>.
    /// </summary>
    public static T[] JsonStringToArray<T>(string jsonString, string jsonKey, Func<string, T> parser)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(jsonString);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not a JSON text: {e.Message}", e);
        }
        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty(jsonKey, out JsonElement array)
                || array.ValueKind != JsonValueKind.Array)
                throw new FormatException($"no array member '{jsonKey}' in the JSON text");
            var result = new T[array.GetArrayLength()];
            int i = 0;
            foreach (JsonElement element in array.EnumerateArray())
            {
                if (element.ValueKind != JsonValueKind.String)
                    throw new FormatException($"element {i} of '{jsonKey}' is not a string");
                result[i++] = parser(element.GetString()!);
            }
            return result;
        }
    }
}
