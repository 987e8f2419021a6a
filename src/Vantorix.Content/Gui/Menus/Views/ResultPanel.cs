/*
 * Builds the medal-threshold table that the start panel and the win view share: three medal rows,
 * then the stored record, the current result and a message line. Build creates the widgets once
 * under a new node and hands the changing ones to the ChallengerResultManager on that node, which
 * it returns. The threshold, record and message texts are left empty here, so the caller must keep
 * the returned manager for them to be filled later.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Widgets;

namespace Vantorix.Content.Gui.Menus.Views;

/// <summary>The medal-threshold panel of an entry (<see cref="ChallengerResultManager"/>), on the start panel and the win view.</summary>
internal static class ResultPanel
{
    public static ChallengerResultManager Build(Transform parent, float x, float y, bool compact)
    {
        var root = ViewKit.Node("ChallengerResult", parent, x, y);
        var result = root.AddComponent<ChallengerResultManager>();
        var t = root.Transform;
        // Compact tightens the rows: medals sit at 60, 26 and -8 instead of 70, 30 and -10,
        // relative to the panel's own node.
        var rowGap = compact ? 34f : 40f;
        (string Key, Color Colour)[] rows = [("medal_gold", ViewKit.Gold), ("medal_silver", ViewKit.Silver), ("medal_bronze", ViewKit.Bronze)];
        var top = compact ? 60f : 70f;
        for (var i = 0; i < rows.Length; i++)
        {
            var ry = top - i * rowGap;
            var check = ViewKit.Sprite("Check" + i, t, "disc", -118f, ry, 22, 22, result.failCheckColor, 4);
            ViewKit.Medal("Medal" + i, t, -88f, ry, rows[i].Colour, 22);
            ViewKit.Label("Name" + i, t, Localization.Get(rows[i].Key), -70f, ry, 110, 26, 18, ViewKit.Muted, UIPivot.Left);
            var value = ViewKit.Writer("Value" + i, t, 130f, ry, 150, 26, 20, pivot: UIPivot.Right);
            // The case numbers follow the order of rows above, gold first; reordering that array
            // without this switch would put values beside the wrong medal.
            switch (i)
            {
                case 0:
                    result.goldCheck = check;
                    result.goldLabel = value;
                    break;
                case 1:
                    result.silverCheck = check;
                    result.silverLabel = value;
                    break;
                default:
                    result.BronzeCheck = check;
                    result.bronzeLabel = value;
                    break;
            }
        }
        // The record line takes the place of a fourth row, 6 units lower: 70 - 3 * 40 - 6 = -56,
        // or 60 - 3 * 34 - 6 = -48 when compact.
        var recordY = top - 3 * rowGap - 6f;
        ViewKit.Label("RecordTitle", t, Localization.Get("panel_record"), -130f, recordY, 130, 26, 18, ViewKit.Muted, UIPivot.Left);
        result.lastRecordLabel = ViewKit.Writer("LastRecord", t, 130f, recordY, 150, 26, 20, pivot: UIPivot.Right);
        ViewKit.Label("ResultTitle", t, Localization.Get("panel_result"), -130f, recordY - rowGap, 130, 26, 18, ViewKit.Muted, UIPivot.Left);
        result.currentRecordLabel = ViewKit.Writer("CurrentRecord", t, 130f, recordY - rowGap, 150, 30, 24, ViewKit.Accent, UIPivot.Right);
        result.message = ViewKit.Writer("Message", t, 0f, recordY - 2 * rowGap, 260, 26, 18, ViewKit.Gold);
        return result;
    }
}
