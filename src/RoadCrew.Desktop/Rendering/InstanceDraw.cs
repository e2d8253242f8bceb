using System.Numerics;
using Raylib_cs;

namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// Many copies of one mesh in one call, each with its model matrix and its normal matrix, the
/// latter worked out here once per copy (raylib's own instanced call sends the model matrix only,
/// which left the vertex stage to invert a matrix for every vertex). The copies of a frame go
/// into one buffer that is kept from frame to frame and grows when it must.
/// </summary>
internal sealed unsafe class InstanceDraw : IDisposable
{
    // Per copy: the model matrix's four columns, then the normal matrix's three (padded to four floats).
    private const int FloatsPerCopy = 28;
    private const int Stride = FloatsPerCopy * sizeof(float);
    private const int GlFloat = 0x1406;

    private float[] _data = new float[FloatsPerCopy * 256];
    private uint _buffer;
    private int _bufferCopies;
    private int _used;
    private long _frame = -1;

    // Copies a buffer holds before it starts again at the front, frame or not.
    private const int MaxCopies = 1 << 16;

    /// <summary>Draws <paramref name="count"/> copies placed by raylib-ready (transposed) matrices.</summary>
    public void Draw(in Mesh mesh, Shader shader, int modelLocation, int normalLocation, Matrix4x4[] raylibMatrices, int count, long frame)
    {
        if (count <= 0 || modelLocation < 0 || normalLocation < 0) return;

        if (frame != _frame || _used + count > MaxCopies)
        {
            // A new frame starts at the front of the buffer; the last frame's copies are drawn by now.
            _frame = frame;
            _used = 0;
        }

        Matrix4x4[] world = raylibMatrices;

        Fill(world, count);
        int first = _used;
        _used += count;
        Upload(first, count);

        Rlgl.EnableShader(shader.Id);
        Matrix4x4 view = Rlgl.GetMatrixModelview();
        Matrix4x4 projection = Rlgl.GetMatrixProjection();
        // raylib's matrices are column-vector ones in System.Numerics clothing: the first applied goes last.
        Matrix4x4 viewProjection = projection * view * Rlgl.GetMatrixTransform();
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], viewProjection);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(_buffer);
        for (int i = 0; i < 4; i++) Attribute((uint)(modelLocation + i), 4, (first * Stride) + (i * 16));

        for (int i = 0; i < 3; i++) Attribute((uint)(normalLocation + i), 3, (first * Stride) + 64 + (i * 16));

        if (mesh.Indices != null)
        {
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        }
        else
        {
            Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
        }

        // The mesh's vertex array is shared with one-by-one draws: leave it as it was.
        for (int i = 0; i < 4; i++) Reset((uint)(modelLocation + i));
        for (int i = 0; i < 3; i++) Reset((uint)(normalLocation + i));
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        if (_buffer != 0)
        {
            Rlgl.UnloadVertexBuffer(_buffer);
            _buffer = 0;
        }
    }

    private static void Attribute(uint location, int size, int offset)
    {
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttribute(location, size, GlFloat, false, Stride, offset);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    private static void Reset(uint location)
    {
        Rlgl.SetVertexAttributeDivisor(location, 0);
        Rlgl.DisableVertexAttribute(location);
    }

    private void Fill(Matrix4x4[] world, int count)
    {
        int needed = (_used + count) * FloatsPerCopy;
        if (needed > _data.Length) Array.Resize(ref _data, Math.Max(needed, _data.Length * 2));

        int k = _used * FloatsPerCopy;
        for (int i = 0; i < count; i++)
        {
            Matrix4x4 m = Matrix4x4.Transpose(world[i]);
            // GL's columns of the model matrix are the rows of a System.Numerics (row-vector) matrix.
            _data[k++] = m.M11; _data[k++] = m.M12; _data[k++] = m.M13; _data[k++] = m.M14;
            _data[k++] = m.M21; _data[k++] = m.M22; _data[k++] = m.M23; _data[k++] = m.M24;
            _data[k++] = m.M31; _data[k++] = m.M32; _data[k++] = m.M33; _data[k++] = m.M34;
            _data[k++] = m.M41; _data[k++] = m.M42; _data[k++] = m.M43; _data[k++] = m.M44;
            // Normals go through the inverse transpose of GL's matrix: for a row-vector matrix that
            // is its own inverse, whose columns are then GL's columns.
            Matrix4x4.Invert(m, out Matrix4x4 inv);
            _data[k++] = inv.M11; _data[k++] = inv.M21; _data[k++] = inv.M31; _data[k++] = 0f;
            _data[k++] = inv.M12; _data[k++] = inv.M22; _data[k++] = inv.M32; _data[k++] = 0f;
            _data[k++] = inv.M13; _data[k++] = inv.M23; _data[k++] = inv.M33; _data[k++] = 0f;
        }
    }

    private void Upload(int first, int count)
    {
        if (_used > _bufferCopies)
        {
            // Grown: a new buffer holding everything of this frame so far.
            if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
            _bufferCopies = Math.Max(_used, _bufferCopies * 2);
            fixed (float* all = _data)
            {
                _buffer = Rlgl.LoadVertexBuffer(null, _bufferCopies * Stride, true);
                Rlgl.UpdateVertexBuffer(_buffer, all, _used * Stride, 0);
            }

            return;
        }

        fixed (float* part = &_data[first * FloatsPerCopy])
        {
            Rlgl.UpdateVertexBuffer(_buffer, part, count * Stride, first * Stride);
        }
    }
}
