using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Engine.Hosting;
using Wallguard.Engine.Platform;

namespace Wallguard.PrefsWriter;

/// <summary>The save store and the rule book of the game, without its scene, on a preferences store of our choosing.</summary>
internal static class GameRules
{
    /// <summary>A fresh world whose save is <paramref name="store"/>, with the packaged settings of <paramref name="assets"/>.</summary>
    public static SaveData Start(PrefsStore store, string assets)
    {
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        Resources.Root = assets;
        PlayerPrefs.Store = store;
        var save = new SaveData();
        _ = new ConfigManager();
        return save;
    }
}
