using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PilePick.Bench;

/// <summary>The bare side: plain raylib drawing what a game frame's main camera shows. Its own
/// copies of the meshes (raylib's UploadMesh), its own small Lambert shader, one instanced draw
/// per mesh and colour from matrices captured once, straight into the window. No engine code,
/// no shadows, no interface.</summary>
internal sealed unsafe class BareMeshRenderer : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 normal;
        void main()
        {
            normal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 normal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        out vec4 finalColor;
        void main()
        {
            float diffuse = max(dot(normalize(normal), -lightDirection), 0.0);
            finalColor = vec4(colDiffuse.rgb * (0.35 + 0.65 * diffuse), 1.0);
        }
        """;

    private readonly List<(Raylib_cs.Mesh Gpu, Material Material, Matrix4x4[] Instances)> groups = [];
    private readonly Matrix4x4 view, projection;
    private readonly Raylib_cs.Color background;
    private Shader shader;

    public BareMeshRenderer(RenderFrame frame)
    {
        var camera = frame.CameraSpan[0];
        foreach (var c in frame.CameraSpan)
        {
            if (!c.DrawAboveUi && c.Depth <= camera.Depth)
                camera = c;
        }
        view = camera.View;
        projection = camera.Projection;
        background = new Raylib_cs.Color((byte)(camera.Background.r * 255), (byte)(camera.Background.g * 255), (byte)(camera.Background.b * 255), (byte)255);
        shader = LoadShaderFromMemory(Vertex, Fragment);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
        var light = Vector3.Normalize(frame.Light.Direction);
        SetShaderValue(shader, GetShaderLocation(shader, "lightDirection"), light, ShaderUniformDataType.Vec3);

        var byKey = new Dictionary<(Engine.Rendering.Mesh, Engine.Color), List<Matrix4x4>>();
        foreach (ref readonly var item in frame.ItemSpan)
        {
            if (item.Mesh is null || (camera.CullingMask & (1 << (item.Layer & 31))) == 0)
                continue;
            if (!byKey.TryGetValue((item.Mesh, item.Color), out var list))
                byKey.Add((item.Mesh, item.Color), list = []);
            list.Add(Matrix4x4.Transpose(item.World)); // raylib's column layout
        }
        var uploaded = new Dictionary<Engine.Rendering.Mesh, Raylib_cs.Mesh>();
        foreach (var ((mesh, colour), list) in byKey)
        {
            if (!uploaded.TryGetValue(mesh, out var gpu))
                uploaded.Add(mesh, gpu = Upload(mesh));
            var material = LoadMaterialDefault();
            material.Shader = shader;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(
                (byte)(colour.r * 255), (byte)(colour.g * 255), (byte)(colour.b * 255), (byte)255);
            groups.Add((gpu, material, [.. list]));
        }
        Meshes = uploaded.Count;
        Instances = byKey.Values.Sum(l => l.Count);
    }

    public int DrawCalls => groups.Count;
    public int Meshes { get; }
    public int Instances { get; }

    private static Raylib_cs.Mesh Upload(Engine.Rendering.Mesh mesh)
    {
        var gpu = new Raylib_cs.Mesh(mesh.Vertices.Length, mesh.Indices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocIndices();
        mesh.Vertices.AsSpan().CopyTo(gpu.VerticesAs<Vector3>());
        if (mesh.Normals.Length == mesh.Vertices.Length)
            mesh.Normals.AsSpan().CopyTo(gpu.NormalsAs<Vector3>());
        var indices = gpu.IndicesAs<ushort>();
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (ushort)mesh.Indices[i];
        UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Frame()
    {
        BeginDrawing();
        ClearBackground(background);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Transposed(projection));
        Rlgl.SetMatrixModelView(Transposed(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(view.GetDeterminant() < 0f ? 0 : 1);
        foreach (var (gpu, material, instances) in groups)
        {
            fixed (Matrix4x4* p = instances)
                DrawMeshInstanced(gpu, material, p, instances.Length);
        }
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        EndDrawing();
    }

    private static Matrix4x4 Transposed(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    public void Dispose()
    {
        foreach (var g in groups.DistinctBy(g => g.Gpu.VaoId))
            UnloadMesh(g.Gpu);
        groups.Clear();
        UnloadShader(shader);
        shader = default;
    }
}
