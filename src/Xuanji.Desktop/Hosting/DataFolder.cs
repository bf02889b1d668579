/*
 * Picks the data directory, an override first and then the platform's own place; it only composes
 * the path, and DesktopSession creates the folder.
 */
namespace Xuanji.Desktop.Hosting;

/// <summary>Where saves and the log live: the per-user data folder unless --data-dir says otherwise.</summary>
public static class DataFolder
{
    public static string Resolve(string? overridePath)
    {
        if (!string.IsNullOrEmpty(overridePath))
        {
            // A relative override is fixed against the current directory now, so changing that
            // later does not move the saves.
            return Path.GetFullPath(overridePath);
        }

        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Xuanji");
        }

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", "Xuanji");
        }

        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // Unset or empty XDG_DATA_HOME falls back to .local/share under the home folder, giving
        // .local/share/xuanji.
        return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".local", "share") : xdg, "xuanji");
    }

    public const string StoreFileName = "save.dat";

    public const string LogFileName = "xuanji.log";
}
