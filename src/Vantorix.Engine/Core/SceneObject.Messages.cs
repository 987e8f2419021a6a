namespace Vantorix.Engine.Core;

public sealed partial class SceneObject
{
    /// <summary>
    /// Calls every method named <paramref name="methodName"/> with zero or one parameter on this object's components.
    /// With no receiver nothing happens, unless <paramref name="requireReceiver"/> is set, which logs an error.
    /// </summary>
    public void SendMessage(string methodName, object? argument = null, bool requireReceiver = false)
    {
        if (!Deliver(methodName, argument) && requireReceiver)
            Log.Error($"{nameof(SendMessage)} '{methodName}' on '{Name}' has no receiver.");
    }

    /// <summary>Like <see cref="SendMessage"/>, on this object and all its active descendants.</summary>
    public void BroadcastMessage(string methodName, object? argument = null, bool requireReceiver = false)
    {
        if (!BroadcastInner(methodName, argument) && requireReceiver)
            Log.Error($"{nameof(BroadcastMessage)} '{methodName}' on '{Name}' has no receiver.");
    }

    /// <summary>Like <see cref="SendMessage"/>, on this object and each of its ancestors.</summary>
    public void SendMessageUpwards(string methodName, object? argument = null, bool requireReceiver = false)
    {
        var any = false;
        for (var t = Transform; t is not null; t = t.Parent)
            any |= t.SceneObject.Deliver(methodName, argument);
        if (!any && requireReceiver)
            Log.Error($"{nameof(SendMessageUpwards)} '{methodName}' on '{Name}' has no receiver.");
    }

    private bool BroadcastInner(string methodName, object? argument)
    {
        var any = Deliver(methodName, argument);
        var count = Transform.ChildCount;
        if (count == 0)
            return any;
        // A copy, since a receiver may add or remove children; rented, since broadcasts run every frame.
        var children = System.Buffers.ArrayPool<Transform>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++)
                children[i] = Transform.GetChild(i);
            for (var i = 0; i < count; i++)
                any |= children[i].SceneObject.BroadcastInner(methodName, argument);
        }
        finally
        {
            Array.Clear(children, 0, count);
            System.Buffers.ArrayPool<Transform>.Shared.Return(children);
        }
        return any;
    }

    private bool Deliver(string methodName, object? argument)
    {
        if (!IsAlive || !ActiveInHierarchy)
            return false;
        var any = false;
        // Components added by a receiver are not called; destroyed ones leave the list only at the end of the frame.
        for (int i = 0, n = _components.Count; i < n && i < _components.Count; i++)
        {
            var c = _components[i];
            if (!c.IsAlive)
                continue;
            any |= Runtime.InvokeMessage(c, methodName, argument);
        }
        return any;
    }
}
