/*
 * Registers the device for testing: the OK button and submitting the input field both run
 * Register, which sends the trimmed text and has the code reported to OnResult. Success closes the
 * panel and quits the app. Any other code is logged and shown, and the panel stays open for
 * another try.
 */
using Kuai.Engine;
using Nuv.Common;
using static System.FormattableString;

namespace Nuv;

public sealed partial class NuvCanvas
{
    public sealed class TesterReg : Panel
    {
        internal TesterReg(Node transform) : base(transform)
        {
            Bind("OkButton", Register);
            Bind("CancelButton", Close);
            mTransform.Find<TextInput>("InputField").Submitted = Register;
        }

        public void Show() => mTransform.Active = true;

        private void Register() => NuvSdk.Instance.TesterReg(
            SdkEnvironment.Settings.TesterUrl, mTransform.Find<Label>("InputField/Text").Text.Trim(), OnResult);

        private void OnResult(int code)
        {
            if (code == ResultCode.Success)
            {
                // Tester mode begins with the next start.
                Close();
                App.Quit();
                return;
            }

            Log.Info(Invariant($"TesterReg Error Code:{code}"));
            mTransform.Find<Label>("Text").Text = Invariant($"注册设备\nError Code:{code}");
        }
    }
}
