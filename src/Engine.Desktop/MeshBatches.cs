using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Gathers one camera's meshes into instanced draws, each surface colour carried by its instance. Opaque meshes go
/// together by mesh, whatever their order (the depth test sorts them out); see-through ones keep their order, so only
/// neighbours of one mesh share a draw. Its lists are reused, so a frame allocates nothing.
/// </summary>
internal sealed class MeshBatches : IDisposable
{
    private readonly PrimitiveMeshes _meshes;
    private readonly MeshInstances _instances;
    private readonly List<Batch> _batches = new();
    // Per mesh: how many opaque parts it has, then where its next one goes.
    private readonly int[] _counts, _next;
    // The next free instance, and the first batch of see-through meshes.
    private int _end, _translucentFrom;

    public MeshBatches(PrimitiveMeshes meshes, Shader shader)
    {
        _meshes = meshes;
        _instances = new MeshInstances(shader);
        _counts = new int[meshes.Count];
        _next = new int[meshes.Count];
    }

    /// <summary>One instanced draw: a mesh and a run of instances.</summary>
    public readonly record struct Batch(Mesh Mesh, int First, int Count);

    /// <summary>The draws <see cref="Fill"/> made, in the order they are drawn.</summary>
    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>The instances <see cref="Fill"/> wrote.</summary>
    public MeshInstances Instances => _instances;

    /// <summary>Sorts <paramref name="view"/>'s meshes into draws and hands their instances to the GPU.</summary>
    public void Fill(CameraView view, Matrix4x4 viewProjection)
    {
        _batches.Clear();
        Array.Clear(_counts);
        int total = 0;
        foreach (var renderer in view.OpaqueMeshes)
            foreach (var part in _meshes.PartsOf(renderer.Primitive))
            {
                _counts[part.Id]++;
                total++;
            }
        foreach (var renderer in view.TranslucentMeshes) total += _meshes.PartsOf(renderer.Primitive).Length;
        _instances.Begin(viewProjection, total);

        // Opaque: one run per mesh, the meshes in the order they first come.
        _end = 0;
        foreach (var renderer in view.OpaqueMeshes)
            foreach (var part in _meshes.PartsOf(renderer.Primitive))
            {
                if (_counts[part.Id] == 0) continue;
                _batches.Add(new Batch(part.Mesh, _end, _counts[part.Id]));
                _next[part.Id] = _end;
                _end += _counts[part.Id];
                _counts[part.Id] = 0;
            }
        foreach (var renderer in view.OpaqueMeshes) Write(renderer, opaque: true);
        _translucentFrom = _batches.Count;
        foreach (var renderer in view.TranslucentMeshes) Write(renderer, opaque: false);
        _instances.Upload();
    }

    // An opaque part goes to its mesh's run; a see-through one to the end, joining the last batch if that is of its mesh.
    private void Write(MeshRenderer renderer, bool opaque)
    {
        var material = renderer.sharedMaterial;
        var world = renderer.transform.localToWorldMatrix;
        var color = material.color.ToVector4();
        var emission = material.EmissionColor.ToVector4();
        foreach (var part in _meshes.PartsOf(renderer.Primitive))
        {
            int index = opaque ? _next[part.Id]++ : _end++;
            if (!opaque)
            {
                int last = _batches.Count - 1;
                if (last >= _translucentFrom && _batches[last].Mesh.VaoId == part.Mesh.VaoId)
                    _batches[last] = _batches[last] with { Count = _batches[last].Count + 1 };
                else _batches.Add(new Batch(part.Mesh, index, 1));
            }
            _instances.Set(index, part.Local * world, color, emission);
        }
    }

    /// <summary>Draws what <see cref="Fill"/> gathered, with the lit shader bound; returns how many draws that took.</summary>
    public long Draw()
    {
        long before = _instances.Draws;
        foreach (var batch in Batches) _instances.Draw(batch.Mesh, batch.First, batch.Count);
        return _instances.Draws - before;
    }

    public void Dispose() => _instances.Dispose();
}
