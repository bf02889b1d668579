using System.Text.Json;

namespace Xuanji.Game.Settings;

/// <summary>
/// Reads the settings file with the plain JSON reader. The window waits for the settings before it opens, and
/// setting up the generated serializer's metadata costs some 30 ms of JIT and type loading at that moment; this
/// reads the same documents the same way (names as declared, unknown ones skipped, a wrong type is an error).
/// Writing still goes through the serializer.
/// </summary>
internal static class SettingsReader
{
    /// <summary>The settings in <paramref name="utf8Json"/>; null for a JSON null.</summary>
    /// <exception cref="JsonException">The text is not JSON or a value has the wrong type.</exception>
    public static GameSettings? Read(ReadOnlySpan<byte> utf8Json)
    {
        var reader = new Utf8JsonReader(utf8Json);
        if (!reader.Read())
        {
            throw new JsonException("The input does not contain any JSON tokens.");
        }
        if (reader.TokenType == JsonTokenType.Null)
        {
            Finish(ref reader);
            return null;
        }
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"Settings must be a JSON object, not {reader.TokenType}.");
        }
        var settings = new GameSettings();
        while (Next(ref reader) != JsonTokenType.EndObject)
        {
            ReadProperty(ref reader, settings);
        }
        Finish(ref reader);
        return settings;
    }

    // At a property name; leaves the reader on the property's last token.
    private static void ReadProperty(ref Utf8JsonReader reader, GameSettings settings)
    {
        if (reader.ValueTextEquals("MusicVolume"u8))
        {
            settings.MusicVolume = Int(ref reader);
        }
        else if (reader.ValueTextEquals("EffectVolume"u8))
        {
            settings.EffectVolume = Int(ref reader);
        }
        else if (reader.ValueTextEquals("Muted"u8))
        {
            settings.Muted = Bool(ref reader);
        }
        else if (reader.ValueTextEquals("FullScreen"u8))
        {
            settings.FullScreen = Bool(ref reader);
        }
        else if (reader.ValueTextEquals("FastAnimations"u8))
        {
            settings.FastAnimations = Bool(ref reader);
        }
        else if (reader.ValueTextEquals("ShowFightPreview"u8))
        {
            settings.ShowFightPreview = Bool(ref reader);
        }
        else if (reader.ValueTextEquals("WindowWidth"u8))
        {
            settings.WindowWidth = NullableInt(ref reader);
        }
        else if (reader.ValueTextEquals("WindowHeight"u8))
        {
            settings.WindowHeight = NullableInt(ref reader);
        }
        else if (reader.ValueTextEquals("WindowX"u8))
        {
            settings.WindowX = NullableInt(ref reader);
        }
        else if (reader.ValueTextEquals("WindowY"u8))
        {
            settings.WindowY = NullableInt(ref reader);
        }
        else
        {
            Next(ref reader);
            reader.Skip();
        }
    }

    private static JsonTokenType Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read())
        {
            throw new JsonException("The settings end in the middle of an object.");
        }
        return reader.TokenType;
    }

    private static int Int(ref Utf8JsonReader reader)
    {
        if (Next(ref reader) != JsonTokenType.Number || !reader.TryGetInt32(out int value))
        {
            throw WrongType(ref reader, "a whole number");
        }
        return value;
    }

    private static int? NullableInt(ref Utf8JsonReader reader)
    {
        if (Next(ref reader) == JsonTokenType.Null)
        {
            return null;
        }
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int value))
        {
            throw WrongType(ref reader, "a whole number or null");
        }
        return value;
    }

    private static bool Bool(ref Utf8JsonReader reader) => Next(ref reader) switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw WrongType(ref reader, "true or false"),
    };

    private static JsonException WrongType(ref Utf8JsonReader reader, string expected) =>
        new($"Expected {expected} at byte {reader.TokenStartIndex}, found {reader.TokenType}.");

    // Nothing but white space may follow the one value.
    private static void Finish(ref Utf8JsonReader reader)
    {
        if (reader.Read())
        {
            throw new JsonException($"Unexpected {reader.TokenType} after the settings.");
        }
    }
}
