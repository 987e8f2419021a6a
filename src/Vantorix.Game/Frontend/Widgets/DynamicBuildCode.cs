using Vantorix.Engine.Core;

namespace Vantorix.Game.Frontend.Widgets;

/// <summary>The build code shown by the settings title: the text resource "buildcode", read at first use.</summary>
public static class DynamicBuildCode
{
    private static string? _buildCode;
    private static bool _read;

    /// <summary>The build code, or null when the resource is missing.</summary>
    public static string? BuildCode
    {
        get
        {
            if (!_read)
            {
                _read = true;
                _buildCode = Resources.Exists(TemplatePaths.BuildCode) ? Resources.Load<string>(TemplatePaths.BuildCode) : null;
            }
            return _buildCode;
        }
    }
}
