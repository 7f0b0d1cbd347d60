namespace Kuai.Game;

/// <summary>The login panel: the way back in after a download of the save has failed.</summary>
public sealed class LoginManager() : Component("Login")
{
    public void OnBtnStartClick() => GuestLogin.DebugLogin(onErrorConfirmed: null);

    public void OnBtnNewClick() => GuestLogin.DebugLogin(onErrorConfirmed: null);

    public void FacebookLogin() => Log.Info(nameof(FacebookLogin));

    public void GoogleLogin() => Log.Info(nameof(GoogleLogin));

    public void CheckFacebookLogin() => Log.Info(nameof(CheckFacebookLogin));

    /// <summary>Built only now, because the scene is older than the text table.</summary>
    protected override void OnStart() => Node.Add(
        KitButton.Main("ButtonStart", Localized("BTN_10010"), OnBtnStartClick).At(0, -300),
        KitButton.Plain("ButtonNew", Localized("BTN_20001"), OnBtnNewClick).At(0, -470),
        new Node("OtherLogins")
        {
            // No outside login service exists, so their labels are not offered.
            Active = false,
            Children = [Kit.Plain("TextF", Localized("BTN_10011"), 42, 330), Kit.Plain("TextG", Localized("BTN_10011"), 42, 330)],
        });
}
