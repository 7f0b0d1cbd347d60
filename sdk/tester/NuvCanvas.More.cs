/*
 * Deletes the stored platform session of each server key in the config last given to Show, through
 * the handler set on NuvCanvas.
 */
using Kuai.Engine;
using Nuv.Proto;

namespace Nuv;

public sealed partial class NuvCanvas
{
    public sealed class More : Panel
    {
        private NuvConfig? mConfig;

        internal More(Node transform) : base(transform)
        {
            Bind(ContentPath + "/DeleteJOVServiceButton", DeletePlatformSessions);
            Bind("CloseButton", Close);
        }

        public void Show(NuvConfig config) => (mConfig, mTransform.Active) = (config, true);

        private void DeletePlatformSessions()
        {
            // Before the first Show there is no config, and the loop runs over nothing.
            foreach (string key in mConfig?.ServerInfos.Keys ?? [])
                DeletePlatformSession?.Invoke(key);
        }
    }
}
