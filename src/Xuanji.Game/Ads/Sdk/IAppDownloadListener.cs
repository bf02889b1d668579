/*
 * Takes callbacks for each stage of an advertised app's download; an implementation is attached to
 * a loaded video with SetDownloadListener, whose flag asks for main-thread calls.
 */
namespace Xuanji.Game.Ads.Sdk;

/// <summary>Download progress of an app an ad advertises.</summary>
public interface IAppDownloadListener
{
    void OnIdle();

    void OnDownloadActive(long totalBytes, long currBytes, string fileName, string appName);

    void OnDownloadPaused(long totalBytes, long currBytes, string fileName, string appName);

    void OnDownloadFailed(long totalBytes, long currBytes, string fileName, string appName);

    void OnDownloadFinished(long totalBytes, string fileName, string appName);

    void OnInstalled(string fileName, string appName);
}
