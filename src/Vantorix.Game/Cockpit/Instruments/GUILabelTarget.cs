using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The radar waypoint's name on a cockpit text mesh; at its start it has the mirror write the name again.</summary>
public class GUILabelTarget : Component
{
    protected override void StartUp()
    {
        if (InstrumentSources.Mirror is { } mirror)
            mirror.SetTargetName(mirror.TargetName);
    }

    public void SetTargetNameLabel(string targetName)
    {
        if (GetComponent<TextMesh>() is { } mesh)
            mesh.Text = targetName;
    }
}
