using Kuai.Engine;

namespace Nuv.Net;

/// <summary>One download as it was asked for. See <see cref="DownLoadFile.DownLoad"/>.</summary>
internal readonly record struct QuequePack(
    string srcFilePath,
    string saveFilePath,
    CallBack<HttpRequest, int, int, int>? progressHander,
    CallBack<HttpRequest, HttpResponse, object?>? completeHander,
    CallBack<HttpRequest, HttpResponse?, string>? errorHander,
    object? arg);
