using Kuai.Engine;
using Nuv.Proto;

namespace Nuv;

/// <summary>The overlay for testers' devices. The game supplies its look; this finds the parts by name and binds them.</summary>
public sealed partial class NuvCanvas : Component
{
    public const string TemplatePath = "Prefabs/NuvCanvas";

    private static readonly Lock mLocker = new();
    private static NuvCanvas? mInstance;

    private NuvCanvas() : base(Resources.Instantiate(TemplatePath))
    {
        mMore = new More(Node.Find("More"));
        mTesterReg = new TesterReg(Node.Find("TesterReg"));
        mServerList = new ServerList(Node.Find("ServerList"), mMore);
    }

    /// <summary>Deletes the stored game-platform session of a server key. The platform client lies above the SDK.</summary>
    public static Action<string>? DeletePlatformSession { get; set; }

    public TesterReg mTesterReg { get; }

    public ServerList mServerList { get; }

    public More mMore { get; }

    public static NuvCanvas GetInstance()
    {
        lock (mLocker)
            return mInstance is { IsDestroyed: false } ? mInstance : mInstance = Scene.Add(new NuvCanvas());
    }

    public void ShowServerList(NuvConfig config, NuvServerListCallback? callback) => mServerList.Show(config, callback);

    public void ShowTesterReg() => mTesterReg.Show();

    /// <summary>One panel of the overlay, hidden until it is shown.</summary>
    public abstract class Panel
    {
        private protected const string ContentPath = "Scroll View/Viewport/Content";

        private protected Panel(Node transform)
        {
            mTransform = transform;
            Close();
        }

        private protected Node mTransform { get; }

        public void Close() => mTransform.Active = false;

        private protected void Bind(string path, Action onClick) => mTransform.Find<Button>(path).Clicked = onClick;
    }
}
