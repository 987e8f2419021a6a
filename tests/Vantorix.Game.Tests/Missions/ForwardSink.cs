/*
 * Appends one line of text per handled message to a single list in order of arrival; vectors are
 * formatted with the invariant culture, so the text does not vary by machine.
 */
using System.Globalization;
using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Tests.Missions;

/// <summary>Notes the forwarded messages it receives.</summary>
public sealed class ForwardSink : Component
{
    public List<string> Received { get; } = [];

    public void OnPress(bool pressed) => Received.Add("OnPress:" + pressed);

    public void Clicked() => Received.Add("Clicked");

    public void OnDrag(Vector2 delta) => Received.Add("OnDrag:" + delta.ToString(null, CultureInfo.InvariantCulture));

    public void OnHover(bool over) => Received.Add("OnHover:" + over);
}
