/*
 * Replays a captured frame through the engine's lit shader, using raw raylib calls. The
 * constructor packs each item's colour into its matrix, groups items by mesh alone, and sets the
 * light and camera uniforms once, so they stay as captured. Frame draws the groups into an
 * off-screen target, then stretches that picture into the letterbox rectangle of the window.
 * Construction, Frame and Dispose all need the raylib window to be open.
 */
using System.Numerics;
using Engine;
using Engine.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlConvert = Engine.Raylib.Convert;

namespace PilePick.Bench;

/// <summary>The baseline: the same meshes, instance matrices and lit shader drawn with plain raylib
/// calls from arrays built once, into a render texture the size of the game view, then shown
/// letterboxed. No scene graph, no per-frame gathering or batching, no shadow pass.</summary>
internal sealed unsafe class BarePileRenderer : IDisposable
{
    /// <summary>
    /// The groups hold handles obtained from this cache, so Dispose releases the cache instead of
    /// unloading meshes group by group.
    /// </summary>
    private readonly MeshCache meshes = new();
    private readonly List<(Raylib_cs.Mesh Gpu, Matrix4x4[] Instances)> groups = [];
    private readonly RenderCamera camera;
    private Shader shader;
    private Material material;
    private RenderTexture2D target;

    public BarePileRenderer(RenderFrame frame, int width, int height)
    {
        // Takes the first camera as it is, so the frame must contain one; items are not filtered
        // by its layer mask.
        camera = frame.CameraSpan[0];
        var byMesh = new Dictionary<Engine.Mesh, List<Matrix4x4>>();
        foreach (ref readonly var item in frame.ItemSpan)
        {
            if (!byMesh.TryGetValue(item.Mesh, out var list))
                byMesh.Add(item.Mesh, list = []);
            // Same packing as the engine's instance batches: colour in the bottom row, transposed.
            var m = item.World;
            // An affine System.Numerics matrix has 0, 0, 0, 1 in its fourth column and its
            // translation in M41 to M43, so these slots can carry colour without losing the pose.
            // The frame's own item is untouched because m is a copy.
            m.M14 = item.Color.r;
            m.M24 = item.Color.g;
            m.M34 = item.Color.b;
            m.M44 = item.Color.a;
            list.Add(Matrix4x4.Transpose(m));
        }
        foreach (var (mesh, list) in byMesh)
        {
            // A mesh the cache cannot supply is left out with all its instances, which also lowers
            // DrawCalls.
            if (meshes.TryGet(mesh, out var gpu))
                groups.Add((gpu, [.. list]));
        }

        shader = LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        // Tells DrawMeshInstanced which attribute receives the packed matrices.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
        var light = frame.Light;
        Vec3("lightDirection", Vector3.Normalize(light.Direction));
        // Intensity is folded into the colour: a channel of 0.5 at intensity 1.2 is sent as 0.6.
        Vec3("lightColor", new Vector3(light.Color.r, light.Color.g, light.Color.b) * light.Intensity);
        Vec3("ambientSky", new Vector3(light.AmbientSky.r, light.AmbientSky.g, light.AmbientSky.b));
        Vec3("ambientGround", new Vector3(light.AmbientGround.r, light.AmbientGround.g, light.AmbientGround.b));
        Vec3("viewPosition", camera.Position);
        // Shadows are switched off by value, as no shadow map is drawn here. The type of each
        // literal must match the uniform type named beside it, because raylib reads the raw bytes.
        SetShaderValue(shader, GetShaderLocation(shader, "shadowStrength"), 0f, ShaderUniformDataType.Float);
        SetShaderValue(shader, GetShaderLocation(shader, "receiveShadows"), 0, ShaderUniformDataType.Int);
        SetShaderValue(shader, GetShaderLocation(shader, "occlusionHeight"), 1.5f, ShaderUniformDataType.Float);
        // One material serves all groups, since colour travels with the instances.
        material = LoadMaterialDefault();
        material.Shader = shader;
        target = LoadRenderTexture(width, height);
    }

    public int DrawCalls => groups.Count;

    public void Frame(Letterbox box)
    {
        BeginTextureMode(target);
        ClearBackground(RlConvert.ToRl(camera.Background));
        Rlgl.DrawRenderBatchActive();
        // Saved after BeginTextureMode has set its own matrices and put back below, because rlgl's
        // matrices are global and later 2D drawing depends on them.
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(RlConvert.ToRl(camera.Projection));
        Rlgl.SetMatrixModelView(RlConvert.ToRl(camera.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // A mirroring view reverses winding, so the culled side is swapped to match.
        Rlgl.SetCullFace(camera.View.GetDeterminant() < 0f ? 0 : 1);
        foreach (var (gpu, instances) in groups)
        {
            fixed (Matrix4x4* p = instances)
                DrawMeshInstanced(gpu, material, p, instances.Length);
        }
        // Anything still batched must go out before the camera matrices are replaced.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        EndTextureMode();

        BeginDrawing();
        // Black remains visible as the bars wherever the letterbox rectangle does not reach.
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        // OpenGL stores render textures bottom row first, so the negative source height turns the
        // picture upright.
        DrawTexturePro(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height),
            new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0f, new Raylib_cs.Color(255, 255, 255, 255));
        EndDrawing();
    }

    /// <summary>
    /// Needs the shader to be loaded. A name the shader lacks yields location -1, which is ignored
    /// without an error, so a misspelling shows up as wrong lighting.
    /// </summary>
    private void Vec3(string name, Vector3 value) =>
        SetShaderValue(shader, GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        meshes.Dispose();
        UnloadRenderTexture(target);
        UnloadShader(shader);
        target = default;
        shader = default;
    }
}
