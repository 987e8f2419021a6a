using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Showcase;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Choice;

/// <summary>
/// The view "Aircraft": the chosen helicopter turning in the showcase, with its name and technical details.
/// The model is created each time the view opens and destroyed when the player leaves.
/// </summary>
public class MenuViewAircraft : MenuView
{

    public UILabel? LblAircraftTitle;
    public UILabel? LblAircraftDetails;
    /// <summary>One slot per helicopter, each named by its aircraft ID.</summary>
    public SceneObject[] Aircrafts = [];
    /// <summary>The showcase model made at opening; null while the view is closed.</summary>
    public SceneObject? aircraft;

    public override void InitView()
    {
        base.InitView();
        if (Main?.GetComponentInChildren<RotateAR1>(true) is { } showcase)
        {
            showcase.Reset();
            showcase.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        }
        if (Master.Aircrafts.FirstOrDefault(a => a.ID == Master.Aircraft) is { } item)
        {
            if (LblAircraftTitle is not null)
                LblAircraftTitle.Text = item.Name ?? "";
            // The technical data in the player's language, with its numbers written the local way.
            if (LblAircraftDetails is not null)
                LblAircraftDetails.Text = Localization.Get("aircraft_" + item.ID + "_details", item.Details ?? "");
        }
        var slot = Aircrafts.FirstOrDefault(s => s is not null && s.IsAlive && s.Name == Master.Aircraft);
        if (slot is null)
            return;
        // A second opening without a Home in between must not stack two models.
        if (aircraft is { IsAlive: true })
            SceneObject.Destroy(aircraft);
        var template = Resources.Load<Template>(string.Format(TemplatePaths.AircraftMenuFormat, Master.Aircraft));
        if (template is null)
            return;
        aircraft = SceneObject.Instantiate(template, parent: slot.Transform);
        aircraft.Transform.LocalPosition = Vector3.Zero;
        aircraft.Transform.LocalRotation = Quaternion.Identity;
        aircraft.FindDescendant(ObjectNames.Shadow)?.SetActive(false);
    }

    public void OnEscapeKey() => Home();

    /// <summary>Back to "Home", dropping the showcase model.</summary>
    public void Home()
    {
        if (aircraft is not null)
        {
            if (aircraft.IsAlive)
                SceneObject.Destroy(aircraft);
            aircraft = null;
        }
        MenuMaster.instance?.LoadView(ViewNames.Home);
    }
}
