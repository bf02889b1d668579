/*
 * Turns the service's app-download callbacks into fixed status lines on the bridge, ignoring the
 * sizes and names passed in. OnLoaded attaches a new instance to each video, and SetInformation
 * drops a line that arrives off the main thread.
 */
using Xuanji.Game.Ads.Sdk;

namespace Xuanji.Game.Ads;

public sealed partial class GGMode
{
    /// <summary>Download progress of an advertised app: status lines only.</summary>
    public sealed class AppDownloadListener(GGMode example) : IAppDownloadListener
    {
        /// <summary>
        /// Empty, so the last status line stays as it was.
        /// </summary>
        public void OnIdle()
        {
        }

        public void OnDownloadActive(long totalBytes, long currBytes, string fileName, string appName) =>
            example.SetInformation("下载中，点击下载区域暂停");

        public void OnDownloadPaused(long totalBytes, long currBytes, string fileName, string appName) =>
            example.SetInformation("下载暂停，点击下载区域继续");

        public void OnDownloadFailed(long totalBytes, long currBytes, string fileName, string appName) =>
            example.SetInformation("下载失败，点击下载区域重新下载");

        public void OnDownloadFinished(long totalBytes, string fileName, string appName) =>
            example.SetInformation("下载完成");

        public void OnInstalled(string fileName, string appName) =>
            example.SetInformation("安装完成，点击下载区域打开");
    }
}
