using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;

namespace Vantorix.Game.Frontend.Choice;

/// <summary>
/// A carousel page's turning model: loads its helicopter's showcase model the first time that helicopter is the
/// chosen one (a tenth of a second later, behind the activity indicator), and turns 30 degrees per second.
/// </summary>
public class AircraftMenu : Component
{
    /// <summary>Degrees per second about the object's own vertical axis.</summary>
    public const float TurnSpeed = 30f;

    public string AircraftID = "";
    public Transform? Container;
    public bool loaded;

    protected override void Frame()
    {
        if (Master.Aircraft == AircraftID && !loaded)
        {
            loaded = true;
            BusyIndicator.Show();
            Invoke(nameof(loadAircraft), 0.1f);
        }
        Transform.Rotate(new Vector3(0f, TurnSpeed * Time.DeltaTime, 0f));
    }

    public void loadAircraft()
    {
        try
        {
            if (Container is not null && Resources.Load<Template>(string.Format(TemplatePaths.AircraftMenuFormat, AircraftID)) is { } template)
            {
                var model = SceneObject.Instantiate(template, parent: Container);
                model.Transform.LocalPosition = Vector3.Zero;
                model.Transform.LocalRotation = Quaternion.Identity;
            }
        }
        finally
        {
            BusyIndicator.Hide();
        }
    }
}
