using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

public partial class SingleControlManager
{
    /// <summary>Starts the tutorial highlight <paramref name="verb"/>; the same verb again keeps the running pulse, another replaces it.</summary>
    public void Evidence(string verb)
    {
        verb ??= "";
        if (showState == ShowState.Evidence)
        {
            if (evidenceVerb == verb)
                return;
            StopEvidence();
        }
        evidenceVerb = verb;
        showState = ShowState.Evidence;
        timeOfLastEvidenceStart = Time.GameTime;
        showEvidenceVerb(verb);
        setEvidence(0f, verb);
    }

    /// <summary>Ends a running highlight: back to solid with <see cref="ForceShow"/>, else fading from full toward the resting or pressed alpha.</summary>
    public void StopEvidence()
    {
        if (showState != ShowState.Evidence)
            return;
        hideEvidenceVerb(evidenceVerb);
        if (ForceShow)
        {
            showState = ShowState.Solid;
            currentAlphaTarget = 1f;
            currentAlpha = 1f;
            setAlpha(1f);
            return;
        }
        showState = ShowState.Dynamics;
        currentAlpha = 0.99f;
        currentAlphaTarget = isCurrentlyPressed ? 1f : alphaOffAmount;
    }

    /// <summary>Shows the child named as the verb; a verb beginning "click" simulates a tap with the finger sprites.</summary>
    public virtual void showEvidenceVerb(string verb)
    {
        isClickEvidence = verb.StartsWith("click", StringComparison.Ordinal);
        var part = SceneObject.FindChild(verb);
        if (part is null)
        {
            // The previous part must not keep pulsing.
            evidenceSpriteTarget = null;
            Log.Error(Name + " ha un problema con l'evidenza '" + verb + "', non è stato trovato l'oggetto corrispondente al verbo");
            return;
        }
        evidenceSpriteTarget = part.GetComponent<UISprite>();
        part.SetActive(true);
    }

    /// <summary>One pulse value (0–1): a plain part takes it as its alpha; a click part shows the finger up, then down.</summary>
    public virtual void setEvidence(float evidence, string verb)
    {
        if (evidenceSpriteTarget is not { IsAlive: true } sprite)
            return;
        if (!isClickEvidence)
        {
            sprite.Alpha = evidence;
            return;
        }
        sprite.SceneObject.SetActive(evidence > 0.3f);
        setSpriteForClickSimulation(sprite, evidence < 0.6f);
    }

    /// <summary>Hides the verb's part.</summary>
    public virtual void hideEvidenceVerb(string verb)
    {
        if (evidenceSpriteTarget is { IsAlive: true } sprite)
            sprite.SceneObject.SetActive(false);
        else
            SceneObject.FindChild(verb)?.SetActive(false);
    }

    /// <summary>The raised finger at 192 px or the pressing finger at 128 px; the size is written only when the width differs.</summary>
    public void setSpriteForClickSimulation(UISprite sprite, bool isUp)
    {
        sprite.SpriteName = isUp ? fingerUpSpriteName : fingerdownSpriteName;
        var size = isUp ? 192 : 128;
        if (sprite.Width != size)
            sprite.SetDimensions(size, size);
    }
}
