using Vantorix.Engine.Core;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Developer;

/// <summary>
/// The developer view: back to "Settings" and two test buttons. It takes no keyboard focus. The settings offer a way
/// to it only when the program runs with --developer.
/// </summary>
public class MenuViewDebug : MenuView
{
    public override void OnActivated()
    {
    }

    public void Settings() => MenuMaster.instance?.LoadView(ViewNames.Settings);

    public void TestAd()
    {
    }

    public void TestCrashlytics() => Log.Error("TestCrashlytics not implemented: Firebase not imported!");
}
