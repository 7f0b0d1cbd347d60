/*
 * Lets a tester pick a server from a list of buttons copied from a template. A click sets the
 * storage tag, hands the key to the callback and closes the panel. Other buttons open the More
 * panel or end tester mode.
 */
using Kuai.Engine;
using Nuv.Common;
using Nuv.Proto;

namespace Nuv;

public sealed partial class NuvCanvas
{
    public sealed class ServerList : Panel
    {
        private readonly More mMore;

        internal ServerList(Node transform, More more) : base(transform) => mMore = more;

        /// <summary>Once for each overlay: it uses up the template's button.</summary>
        public void Show(NuvConfig config, NuvServerListCallback? callback)
        {
            var content = mTransform.Find(ContentPath);
            var template = content.Find<Blueprint>("ServerButton");

            void AddServer(string key, string folder)
            {
                var button = (Button)template.Copy();
                button.Find<Label>("Text").Text = key;
                button.Clicked = () =>
                {
                    // Set before the callback, so that code run by it already finds the chosen
                    // server's tag.
                    SIO.Instance.setTag(folder);
                    callback?.Invoke(key);
                    Close();
                };
                content.Add(button);
            }

            // Production has a folder constant of its own; the other servers use their key as the
            // folder.
            AddServer(NuvSdk.ProdKey, SIO.PATH_NUV_SDK);
            foreach (string key in config.ServerInfos.Keys)
                AddServer(key, folder: key);

            // Must stay after the last copy is made.
            template.Destroy();
            Bind("DeleteButton", LeaveTesterMode);
            Bind("MoreButton", () => mMore.Show(config));
            mTransform.Active = true;
        }

        private static void LeaveTesterMode()
        {
            NuvSdk.Instance.delTester();
            App.Quit();
        }
    }
}
