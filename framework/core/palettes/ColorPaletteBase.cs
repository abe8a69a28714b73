using Stage;

namespace Orvane.Colors;

/// <summary>Looks colours up in the scene's palette manager and recolours materials from them.</summary>
public static class ColorPaletteBase
{
    /// <summary>The current colour of a master GUID; white when there is no manager, no table or no such GUID.</summary>
    public static Color GetTargetPaletteColorWithID(string ID)
    {
        if (string.IsNullOrEmpty(ID) || ColorPaletteManager.Instance is not { } manager)
        {
            return Color.White;
        }
        var table = manager.ColorsDictionary;
        return table.Count > 0 && table.TryGetValue(ID, out var data) ? data.m_Color : Color.White;
    }

    /// <summary>Sets, on each flagged material, the colour property at its index to the colour of its GUID.</summary>
    public static void SetMaterialColors(IList<Material?>? materials, IList<bool>? changeMaterialsColor, IList<string>? colorIDs, IList<int>? colorsIndexes)
    {
        if (materials is null || changeMaterialsColor is null || colorIDs is null || colorsIndexes is null)
        {
            return;
        }
        var count = materials.Count;
        if (count == 0 || changeMaterialsColor.Count != count || colorsIndexes.Count != count || colorIDs.Count != count)
        {
            return;
        }
        for (var i = 0; i < count; i++)
        {
            if (materials[i] is not { } material || !changeMaterialsColor[i] || !Orvane.Rendering.Shaders.TryGetColorPropertiesNames(material.Shader, out var names))
            {
                continue;
            }
            var index = colorsIndexes[i];
            if (index < 0 || index >= names.Count)
            {
                continue;
            }
            material.SetColor(names[index], GetTargetPaletteColorWithID(colorIDs[i]));
        }
    }

    /// <summary>The materials a component recolours, with per material its GUID, its colour index and whether to recolour it.</summary>
    [Serializable]
    public class ColorPaletteBaseVariables
    {
        public List<string> m_ColorIDs = [];
        public List<int> m_ColorsIndexes = [];
        public List<Material?> m_Materials = [];
        public List<bool> m_ChangeMaterialsColor = [];

        public List<string> ColorIDs => m_ColorIDs;

        public List<int> ColorsIndexes => m_ColorsIndexes;

        public List<bool> ChangeMaterialsColor => m_ChangeMaterialsColor;

        public List<Material?> Materials
        {
            get => m_Materials;
            set => m_Materials = value;
        }
    }
}
