using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Services;

namespace Vantorix.Game.Frontend.MoreGames;

/// <summary>
/// The view "Moregames": the maker's other products as rows in a scrolling grid, chained for the keyboard with
/// the back button. The rows come from the built-in list, or from <see cref="moregames"/> after a desktop row.
/// </summary>
public class MenuViewMoregames : MenuView
{
    /// <summary>The maker's web site, every row's link where no store page applies.</summary>
    public const string MakerSite = "https://www.quelvo.it";

    public SceneObject? grid;
    public UIScrollView? ScrollView;
    public SceneObject? BtnBack;
    /// <summary>Lines separated by line feeds, each "icon;title;description;link"; empty for the built-in list.</summary>
    public string moregames = "";
    /// <summary>Scene binding: build the rows right after the view has opened.</summary>
    public bool ReposOnOpen;

    /// <summary>One row's content.</summary>
    public readonly record struct Row(string Icon, string Title, string Description, string Url);

    public override void InitView()
    {
        base.InitView();
        QAnalytics.DesignEvents("MOREPRODUCTS", "View");
        if (grid is null)
            return;
        // Rows of an earlier visit go; repos builds them again.
        foreach (var child in grid.Transform.Children.ToArray())
        {
            child.SetParent(null, false);
            SceneObject.Destroy(child.SceneObject);
        }
    }

    public override void OnActivated()
    {
        base.OnActivated();
        // A frame later, so the rows of the earlier visit are already gone.
        if (ReposOnOpen)
            Invoke(nameof(repos), 0f);
    }

    /// <summary>The rows for a market, or for the given list text when it is set.</summary>
    public static IReadOnlyList<Row> RowsFor(eMarket market, string list)
    {
        if (string.IsNullOrEmpty(list))
        {
            return
            [
                new("mx_128", "MERIDAX", Localization.Get("moregames_mx_128"), market switch
                {
                    eMarket.APPLE => "https://apps.apple.com/app/meridax",
                    eMarket.GOOGLE => "https://play.google.com/store/apps/details?id=it.quelvo.meridax",
                    _ => MakerSite,
                }),
                new("okd_128", "OSKANDO", Localization.Get("moregames_okd_128"), market switch
                {
                    eMarket.APPLE => "https://apps.apple.com/app/oskando",
                    eMarket.GOOGLE => "https://play.google.com/store/apps/details?id=it.quelvo.oskando",
                    _ => MakerSite,
                }),
                new("bv_128", "BRAVANTE", Localization.Get("moregames_bv_128"), market switch
                {
                    eMarket.APPLE => "https://apps.apple.com/app/bravante",
                    eMarket.GOOGLE => "https://play.google.com/store/apps/details?id=it.quelvo.bravante",
                    eMarket.AMAZON => "https://www.amazon.com/gp/mas/dl/android?p=it.quelvo.bravante",
                    _ => MakerSite,
                }),
            ];
        }
        var rows = new List<Row>
        {
            new("okd_128", "OSKANDO II Desktop", Localization.Get("moregames_okd_desktop"), MakerSite),
        };
        foreach (var line in list.Split('\n'))
        {
            var fields = line.TrimEnd('\r').Split(';');
            // A short or blank line would have no link; it is left out instead of failing the whole list.
            if (fields.Length < 4)
                continue;
            rows.Add(new Row(fields[0], fields[1], fields[2], fields[3]));
        }
        return rows;
    }

    /// <summary>Builds the rows after the view has opened, chains them for the keyboard and resets the scroll.</summary>
    public void repos()
    {
        if (grid is null || Resources.Load<Template>(TemplatePaths.MenuMoreItem) is not { } template)
            return;
        UIButtonKeysE? previous = null;
        UIButtonKeysE? first = null;
        var back = BtnBack?.GetComponent<UIButtonKeysE>();
        foreach (var row in RowsFor(Master.Market, moregames))
        {
            var item = SceneObject.Instantiate(template, parent: grid.Transform);
            item.GetComponent<MoreBox>()?.LoadItem(row.Icon, row.Title, row.Description, row.Url);
            if (item.GetComponentInChildren<UIButtonKeysE>(true) is not { } keys)
                continue;
            if (previous is null)
            {
                first = keys;
                keys.selectOnUp = BtnBack;
                if (back is not null)
                    back.selectOnDown = keys.SceneObject;
            }
            else
            {
                keys.selectOnUp = previous.SceneObject;
                previous.selectOnDown = keys.SceneObject;
            }
            previous = keys;
        }
        if (previous is not null)
        {
            previous.selectOnDown = BtnBack;
            if (back is not null)
                back.selectOnUp = previous.SceneObject;
        }
        FirstControlFocus = first?.SceneObject ?? FirstControlFocus;
        grid.GetComponent<UIGrid>()?.Reposition();
        ScrollView?.ResetPosition();
    }

    public void Home() => MenuMaster.instance?.LoadView(ViewNames.Home);

    public void OnEscapeKey() => Home();
}
