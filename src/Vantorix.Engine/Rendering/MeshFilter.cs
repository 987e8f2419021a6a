using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>The mesh (shared: edits show on every filter that holds it).</summary>
    public Mesh? SharedMesh { get; set; }

    /// <summary>This filter's own copy of the mesh, made at first use.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (SharedMesh is not null && !_ownCopy)
            {
                SharedMesh = SharedMesh.Clone();
                _ownCopy = true;
            }
            return SharedMesh;
        }
        set
        {
            SharedMesh = value;
            _ownCopy = true;
        }
    }

    private bool _ownCopy;

    protected override void OnCloned() => _ownCopy = false;
}
