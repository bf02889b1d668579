/*
 * Draws seven 160×160 scenes and saves each under its own asset name. Generate passes Scene two
 * colours, a seed and a subject method from EventScenes, and Scene paints the shared frame, so a
 * new picture needs just one more Save line.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Event pictures 1–6 for the board (ruin, immortal, spring, fork, chest, altar) and the shop's stall.</summary>
internal static class Events
{
    public static void Generate(Art art)
    {
        art.Save("events/1", 160, 160, c => Scene(c, new(0x2A, 0x34, 0x38), new(0x90, 0xE0, 0xC0), 1, EventScenes.Ruin));
        art.Save("events/2", 160, 160, c => Scene(c, new(0x2C, 0x36, 0x4A), new(0xF0, 0xE0, 0xB0), 2, EventScenes.Immortal));
        art.Save("events/3", 160, 160, c => Scene(c, new(0x22, 0x38, 0x38), new(0xF0, 0xD0, 0x70), 3, EventScenes.Spring));
        art.Save("events/4", 160, 160, c => Scene(c, new(0x30, 0x30, 0x34), new(0xC0, 0x90, 0xA0), 4, EventScenes.Fork));
        art.Save("events/5", 160, 160, c => Scene(c, new(0x30, 0x2A, 0x22), new(0xF0, 0xC0, 0x50), 5, EventScenes.Chest));
        art.Save("events/6", 160, 160, c => Scene(c, new(0x34, 0x1A, 0x20), new(0xE0, 0x40, 0x40), 6, EventScenes.Altar));
        art.Save("icons/shop", 160, 160, c => Scene(c, new(0x2E, 0x2A, 0x2A), new(0xF0, 0xB0, 0x50), 7, EventScenes.Shop));
    }

    /// <summary>
    /// The backdrop goes down first because it lies under the subject; the wrapping lambda turns
    /// the subject, which takes a canvas, into the parameterless action Shadowed accepts.
    /// </summary>
    static void Scene(SKCanvas c, SKColor sky, SKColor glow, int seed, Action<SKCanvas> subject)
    {
        Vignette.Backdrop(c, sky, glow, seed);
        Fx.Shadowed(c, 0, 2, 2, SKColors.Black.A(0.6f), () => subject(c));
    }
}
