using Kuai.Game;
using Kuai.LocalServer;
using Nuv;
using Nuv.Proto;

namespace Kuai.Desktop;

/// <summary>Which servers to play against, and all else that a deployment sets.</summary>
internal sealed record Settings(NuvConfig Config, SdkSettings Sdk, GameSettings Game)
{
    public static Settings Offline => new(new NuvConfig { AppUid = StartScene.AppId }, new SdkSettings(), new GameSettings());

    public static Settings For(LocalServerHost server) =>
        new(server.CreateConfig(), new SdkSettings(), new GameSettings { PlatformAppSecret = server.PlatformAppSecret });
}
