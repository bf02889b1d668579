/*
 * Holds SettingsReader to the behaviour of JsonSerializer with SideFileJsonContext. One test gives
 * the same bytes to both and compares value and failure through Outcome. The other fills every
 * settable property by reflection, writes the object with the serializer and reads it back with
 * the reader, so new settings are covered without editing the list of documents.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;
using Xuanji.Game.Platform.Storage;
using Xuanji.Game.Settings;

namespace Xuanji.Tests.Settings;

/// <summary>The start-up reader must read every settings file exactly as the serializer that writes them would.</summary>
public sealed class SettingsReaderTests
{
    [Theory]
    [InlineData("{}")]
    [InlineData("  {\"MusicVolume\": 30, \"Muted\": true}  \n")]
    [InlineData("{\"WindowWidth\": null, \"WindowHeight\": 900, \"WindowX\": -20, \"WindowY\": 0}")]
    [InlineData("{\"FullScreen\": false, \"FastAnimations\": true, \"ShowFightPreview\": false, \"EffectVolume\": 0}")]
    [InlineData("{\"MusicVolume\": 10, \"MusicVolume\": 90}")]
    [InlineData("{\"Unknown\": {\"deep\": [1, {\"x\": null}]}, \"Other\": [true], \"MusicVolume\": 5}")]
    [InlineData("{\"Music\\u0056olume\": 44}")]
    [InlineData("{\"musicvolume\": 44}")]
    [InlineData("{\"MusicVolume\": 250, \"EffectVolume\": -5, \"WindowWidth\": 3}")]
    [InlineData("{\"MusicVolume\": 2147483647, \"WindowX\": -2147483648}")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{\"MusicVolume\": 40")]
    [InlineData("{\"MusicVolume\": 40,}")]
    [InlineData("{\"MusicVolume\": 40} {}")]
    [InlineData("{\"MusicVolume\": 40} x")]
    [InlineData("{\"MusicVolume\": \"loud\"}")]
    [InlineData("{\"MusicVolume\": 70.5}")]
    [InlineData("{\"MusicVolume\": 70.0}")]
    [InlineData("{\"MusicVolume\": 1e2}")]
    [InlineData("{\"MusicVolume\": 2147483648}")]
    [InlineData("{\"MusicVolume\": null}")]
    [InlineData("{\"Muted\": 1}")]
    [InlineData("{\"Muted\": \"true\"}")]
    [InlineData("{\"Muted\": null}")]
    [InlineData("{\"WindowWidth\": \"640\"}")]
    [InlineData("{\"WindowWidth\": [640]}")]
    [InlineData("{\"MusicVolume\": 40 /* quiet */}")]
    [InlineData("[1, 2]")]
    [InlineData("5")]
    [InlineData("\"settings\"")]
    [InlineData("\uFEFF{\"MusicVolume\": 40}")]
    public void ReadsEveryDocumentAsTheSerializerDoes(string json)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(json);

        var (expected, serializerFailed) = Outcome(() => JsonSerializer.Deserialize(bytes, SideFileJsonContext.Default.GameSettings));
        var (read, readerFailed) = Outcome(() => SettingsReader.Read(bytes));

        // The flag is compared as well because the value alone is ambiguous: the document null and
        // a rejected document both give a null value.
        Assert.Equal(serializerFailed, readerFailed);
        Assert.Equivalent(expected, read, strict: true);
    }

    [Fact]
    public void EverySettingTheSerializerWritesIsReadBack()
    {
        // A setting added later without a line in the reader would be lost at every start.
        var sample = new GameSettings();
        // Every property moves away from its default, so one that the reader ignores keeps the
        // default and fails the comparison below.
        foreach (var property in SettableProperties())
        {
            property.SetValue(sample, SomethingOtherThanTheDefault(property, property.GetValue(sample)));
        }

        var read = SettingsReader.Read(JsonSerializer.SerializeToUtf8Bytes(sample, SideFileJsonContext.Default.GameSettings));

        Assert.NotNull(read);
        foreach (var property in SettableProperties())
        {
            Assert.Equal(property.GetValue(sample), property.GetValue(read));
        }
    }

    /// <summary>
    /// Properties without a setter are left out, as they cannot be given a sample value.
    /// </summary>
    private static IEnumerable<PropertyInfo> SettableProperties() =>
        typeof(GameSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite);

    /// <summary>
    /// Flips a flag and adds 7 to a number, so a volume of 70 becomes 77 and stays within 0 to 100.
    /// A null carries no type at run time, so the declared type decides that it becomes 333. An
    /// unknown type throws, which forces whoever adds one to extend this method.
    /// </summary>
    private static object SomethingOtherThanTheDefault(PropertyInfo property, object? current) => current switch
    {
        bool flag => !flag,
        int number => number + 7,
        null when property.PropertyType == typeof(int?) => 333,
        _ => throw new InvalidOperationException($"No sample value for {property.Name} ({property.PropertyType}); teach the reader and this test the new type."),
    };

    private static (GameSettings? Value, bool Failed) Outcome(Func<GameSettings?> read)
    {
        // Only JsonException counts as a rejected document. Any other exception passes through and
        // fails the test, so the reader has to report bad input with the same exception type as
        // the serializer.
        try
        {
            return (read(), false);
        }
        catch (JsonException)
        {
            return (null, true);
        }
    }
}
