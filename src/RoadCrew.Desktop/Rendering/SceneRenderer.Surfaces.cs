using System.Numerics;
using Raylib_cs;
using Material = RoadCrew.Platform.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace RoadCrew.Desktop.Rendering;

// A material's surface for the lit shader: its colour and texture on the raylib material of the
// shader variant that draws it, and the same by hand for the instanced call.
internal sealed unsafe partial class SceneRenderer
{
    // What DrawMesh does for a material before drawing, for the instanced call made by hand: the
    // colour, and the albedo texture in slot 0.
    private static void BindSurface(RlMaterial material)
    {
        Shader shader = material.Shader;
        Color c = material.Maps[(int)MaterialMapIndex.Albedo].Color;
        Vector4 colour = new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
        Rlgl.EnableShader(shader.Id);
        int colourAt = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (colourAt >= 0) Rlgl.SetUniform(colourAt, &colour, (int)ShaderUniformDataType.Vec4, 1);

        int slot = 0;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(material.Maps[(int)MaterialMapIndex.Albedo].Texture.Id);
        int samplerAt = shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
        if (samplerAt >= 0) Rlgl.SetUniform(samplerAt, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    private static void UnbindSurface()
    {
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
    }

    private void SetSurface(Material material, ShaderVariant variant)
    {
        RlMaterial target = variant switch
        {
            ShaderVariant.Instanced => _instanced,
            ShaderVariant.Merged => _merged,
            _ => _single,
        };
        target.Maps[(int)MaterialMapIndex.Albedo].Color = ToColor(material.Color);
        target.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures[material.Texture];
        _shader.SetSurface(variant, material.Unlit, _textures.RepeatsPerMetre(material.Texture));
    }
}
