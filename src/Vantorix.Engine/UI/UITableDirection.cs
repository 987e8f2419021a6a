namespace Vantorix.Engine.UI;

/// <summary>Which way a table's rows grow.</summary>
public enum UITableDirection
{
    Down,
    Up,
}
