using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Game.Cockpit.Controls;

namespace Vantorix.Game.Frontend.Remote;

/// <summary>
/// Remote-control mode (dormant: no scene holds it): gathers the on-screen controls under <see cref="Controls"/> by
/// object name and starts the controller's flight on its first frame.
/// </summary>
public class RemoteController : Component
{
    public static RemoteController? instance;

    public SceneObject? Controls;
    public Dictionary<string, SingleControlManager> SingleControls = [];

    protected override void Setup()
    {
        instance = this;
        if (SceneObject.Find(ObjectNames.Manager) is null && Resources.Load<Template>(TemplatePaths.MenuManager) is { } manager)
            SceneObject.Instantiate(manager);
        if (Controls is null)
            return;
        foreach (var control in Controls.GetComponentsInChildren<SingleControlManager>(includeInactive: true))
            SingleControls[control.SceneObject.Name] = control;
    }

    protected override void StartUp()
    {
        BusyIndicator.Hide();
        Master.Paused = false;
        Device.KeepScreenAwake = true;
        Master.GameState = eGameState.PLAYING;
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }
}
