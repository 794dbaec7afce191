using System.Collections;
using System.Globalization;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.Platform;
using Mulbrecook.State;

namespace Mulbrecook.Retention;

/// <summary>
/// The rating pop-up "PopUpRate". After six launches the menu opens it; one to three stars only
/// light up and close it, four or five also open the store page and then ask for the store's review
/// sheet. Rating or declining is final: the prompt never comes back.
/// </summary>
public sealed class Rate : Behaviour
{
    /// <summary>The store page of this app, the one that is opened (a setting).</summary>
    public const string StorePage = GameLinks.StorePage;

    /// <summary>Launches counted since the last prompt, as last loaded from "appStartedNumber".</summary>
    public static int appStartedNumber;

    /// <summary>1 once the player has rated or declined; saved under "alreadyRated".</summary>
    public static int alreadyRated;

    /// <summary>The store page that is opened.</summary>
    public string rateURL = StorePage;

    /// <summary>The store link of this app.</summary>
    public string rateUrlAndroid = StorePage;

    /// <summary>A star has been chosen on this pop-up; later taps are ignored.</summary>
    public bool rateClicked;

    private const string StarsPath = "AnimationHolder/Body/ContentHolder/StarsHolder/";

    /// <summary>Restores the process-start values of the class-wide fields.</summary>
    public static void ResetClassState()
    {
        appStartedNumber = 0;
        alreadyRated = 0;
    }

    /// <summary>
    /// The menu's check when it starts again in a launch: with six launches counted and no rating
    /// given, the count restarts and the pop-up is scheduled after the menu's delay.
    /// </summary>
    public static void CheckForRating(MenuManager menu)
    {
        var prefs = menu.Owner.Host!.Prefs;
        alreadyRated = prefs.HasKey("alreadyRated") ? prefs.GetInt("alreadyRated") : 0;
        if (alreadyRated == 0)
        {
            appStartedNumber = prefs.GetInt("appStartedNumber");
            Log.Write("appStartedNumber " + appStartedNumber.ToString(CultureInfo.InvariantCulture));
            if (appStartedNumber >= 6)
            {
                ResetLaunchCount(prefs);
                menu.Invoke(nameof(MenuManager.ShowRatePopUp), menu.timePopUp);
            }
            return;
        }
        if (appStartedNumber >= 4)
        {
            ResetLaunchCount(prefs);
        }
    }

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        var prefs = Host!.Prefs;
        if (prefs.HasKey("appStartedNumber"))
        {
            appStartedNumber = prefs.GetInt("appStartedNumber");
        }
        else
        {
            appStartedNumber = 0;
            Log.Write(GlobalVariables.applicationID);
        }
    }

    /// <summary>Plays the pop-up's opening.</summary>
    public void ShowRateMenu() => Owner.RequireComponent<Animator>().Play("Open");

    /// <summary>Asks the menu manager on "Canvas" to close the pop-up.</summary>
    public void HideRateMenu(SceneObject menu) => Manager().ClosePopUpMenu(menu);

    /// <summary>A star button (1 to 5): the first tap decides, later ones do nothing.</summary>
    public void RateClicked(int number)
    {
        if (rateClicked)
        {
            return;
        }
        MarkRated();
        rateClicked = true;
        StartRoutine(RateRoutine(number));
    }

    /// <summary>The decline button: never ask again, and close.</summary>
    public void NoThanks()
    {
        MarkRated();
        Manager().ClosePopUpMenu(Owner);
    }

    /// <summary>Asks the store's review service for its sheet; without one, opens the store page.</summary>
    public void PrepareAndroidReviewManager()
    {
        var review = GameServices.Current.Review;
        var url = rateURL;
        review.RequestReviewInfo((info, error) =>
        {
            if (error == null && info != null)
            {
                review.LaunchReviewFlow(info, static () => { });
            }
            else
            {
                OpenStorePage(url);
            }
        });
    }

    private IEnumerator RateRoutine(int number)
    {
        if (number is >= 1 and <= 3)
        {
            LightStars(number);
            yield return Wait.Seconds(0.5f);
            HideRateMenu(Owner);
            yield return Wait.NextFrame;
        }
        else if (number is 4 or 5)
        {
            LightStars(number);
            OpenStorePage(rateURL);
            yield return Wait.Seconds(0.5f);
            HideRateMenu(Owner);
            yield return Wait.Seconds(0.5f);
            PrepareAndroidReviewManager();
            yield return Wait.NextFrame;
        }
        else
        {
            yield return Wait.NextFrame;
        }
        MarkRated();
    }

    private void LightStars(int number)
    {
        for (var k = 1; k <= number; k++)
        {
            var n = k.ToString(CultureInfo.InvariantCulture);
            Owner.Require(StarsPath + "StarBG" + n + "/Star" + n).RequireComponent<Image>().Enabled = true;
        }
    }

    private void MarkRated()
    {
        alreadyRated = 1;
        var prefs = Host!.Prefs;
        prefs.SetInt("alreadyRated", 1);
        prefs.Flush();
    }

    private static void ResetLaunchCount(Engine.Storage.PreferenceStore prefs)
    {
        appStartedNumber = 0;
        prefs.SetInt("appStartedNumber", 0);
        prefs.Flush();
    }

    // Through the menu manager, so a page the desktop cannot open is answered with a notice.
    private static void OpenStorePage(string url)
    {
        if (MenuManager.OnCanvas() is { } manager)
        {
            manager.OpenLink(url);
        }
        else
        {
            GameServices.Current.Links.Open(url);
        }
    }

    private MenuManager Manager() =>
        MenuManager.OnCanvas() ?? throw new InvalidOperationException("no MenuManager on 'Canvas' to close the rating pop-up");
}
