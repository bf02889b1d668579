using Microsoft.Xna.Framework.Input;
using Xuanji.Game.KeyInput;

namespace Xuanji.Desktop.Hosting;

/// <summary>
/// The game's keys from the window's key events, so that a press released within one frame still counts.
/// A held key repeats its KeyDown; only the first is a press, or holding Escape on a video would skip the
/// video and then quit the game. What a key does is the game's business; this only forwards it.
/// </summary>
public sealed class KeyPresses
{
    private readonly HashSet<Keys> held = [];
    private readonly Queue<(GameKey Key, bool Alt)> pending = new();

    public void KeyDown(Keys key)
    {
        if (!held.Add(key))
        {
            return;
        }
        if (ToGameKey(key) is { } gameKey)
        {
            pending.Enqueue((gameKey, AltHeld));
        }
    }

    public void KeyUp(Keys key) => held.Remove(key);

    /// <summary>The oldest press not yet taken, with whether Alt was down when it came.</summary>
    public bool TryTake(out GameKey key, out bool alt)
    {
        if (pending.TryDequeue(out var press))
        {
            (key, alt) = press;
            return true;
        }
        key = default;
        alt = false;
        return false;
    }

    /// <summary>Forgets everything: the window lost its focus, and a release may never arrive.</summary>
    public void Reset()
    {
        held.Clear();
        pending.Clear();
    }

    private bool AltHeld => held.Contains(Keys.LeftAlt) || held.Contains(Keys.RightAlt);

    public static GameKey? ToGameKey(Keys key) => key switch
    {
        Keys.Escape => GameKey.Escape,
        Keys.D1 or Keys.NumPad1 => GameKey.Digit1,
        Keys.D2 or Keys.NumPad2 => GameKey.Digit2,
        Keys.D3 or Keys.NumPad3 => GameKey.Digit3,
        Keys.Space => GameKey.Space,
        Keys.Enter => GameKey.Enter,
        Keys.F11 => GameKey.F11,
        _ => null,
    };
}
