using Vantorix.Engine.Core;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Developer;

/// <summary>The developer view: back to "Settings" and two test buttons. It takes no keyboard focus.</summary>
public class MenuViewDebug : MenuView
{
    /// <summary>Whether the menu offers this view; the program sets it with --developer.</summary>
    public static bool Offered;

    public override void OnActivated()
    {
    }

    public void Settings() => MenuMaster.instance?.LoadView("Settings");

    public void TestAd()
    {
    }

    public void TestCrashlytics() => Log.Error("TestCrashlytics not implemented: Firebase not imported!");
}
