using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cobblehop.Desktop;

/// <summary>One copy of a mesh, as the vertex shader reads it. X, Y and Z are the columns of its pose.</summary>
readonly record struct Instance(Vector4 X, Vector4 Y, Vector4 Z, Rgba Tint, float Glow, float Shadowed, float Depth);

/// <summary>Geometry on the graphics card.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    const int InstanceRoom = 256;

    /// <summary>The floats in each attribute of a <see cref="Vertex"/> and an <see cref="Instance"/>.</summary>
    static readonly int[] VertexLayout = [3, 3, 4, 1], InstanceLayout = [4, 4, 4, 4, 2];

    readonly uint array, vertices, indices;
    readonly int solidIndices, allIndices;
    uint instances;
    int room;

    public GpuMesh(Geometry geometry)
    {
        (solidIndices, allIndices) = (geometry.SolidIndices, geometry.Indices.Length);
        array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        fixed (Vertex* data = geometry.Vertices)
            vertices = Rlgl.LoadVertexBuffer(data, geometry.Vertices.Length * sizeof(Vertex), false);
        Describe(VertexLayout, first: 0, sizeof(Vertex), divisor: 0);
        fixed (ushort* data = Array.ConvertAll(geometry.Indices, index => (ushort)index))
            indices = Rlgl.LoadVertexBufferElement(data, allIndices * sizeof(ushort), false);
        MakeRoom(InstanceRoom);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws the solid shapes, the translucent ones or both, and gives the number of triangles.</summary>
    public int Draw(List<Instance> copies, bool solid, bool translucent)
    {
        int first = solid ? 0 : solidIndices, count = (translucent ? allIndices : solidIndices) - first;
        if (count == 0 || copies.Count == 0) return 0;

        Rlgl.EnableVertexArray(array);
        if (copies.Count > room) MakeRoom(copies.Count * 2);
        fixed (Instance* data = CollectionsMarshal.AsSpan(copies))
            Rlgl.UpdateVertexBuffer(instances, data, copies.Count * sizeof(Instance), 0);
        Rlgl.DrawVertexArrayElementsInstanced(0, count, (void*)(first * sizeof(ushort)), copies.Count);
        Rlgl.DisableVertexArray();
        return count / 3 * copies.Count;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        foreach (uint buffer in (ReadOnlySpan<uint>)[vertices, indices, instances]) Rlgl.UnloadVertexBuffer(buffer);
    }

    /// <summary>Tells the bound vertex array how the bound buffer is laid out.</summary>
    public static void Describe(ReadOnlySpan<int> layout, int first, int stride, int divisor)
    {
        for (int i = 0, offset = 0; i < layout.Length; offset += layout[i++] * sizeof(float))
        {
            uint attribute = (uint)(first + i);
            Rlgl.SetVertexAttribute(attribute, layout[i], Rlgl.FLOAT, false, stride, offset);
            Rlgl.SetVertexAttributeDivisor(attribute, divisor);
            Rlgl.EnableVertexAttribute(attribute);
        }
    }

    void MakeRoom(int copies)
    {
        Rlgl.UnloadVertexBuffer(instances);
        (instances, room) = (Rlgl.LoadVertexBuffer(null, copies * sizeof(Instance), true), copies);
        Describe(InstanceLayout, first: VertexLayout.Length, sizeof(Instance), divisor: 1);
    }
}
