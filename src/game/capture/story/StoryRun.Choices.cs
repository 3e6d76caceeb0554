/*
 * Answers whatever choice the story waits on, by one of two ways that NextMove picks between.
 * OnTheSheet gets the sheet up, if need be through RaiseSheet, and WithChips opens the thread and
 * waits for its chips; both finish with Answer. On the way they shoot moments not seen before,
 * with FirstTime as the shared memory.
 */
namespace Zelvo;

// Answering choices, on their sheet or with chips.
internal sealed partial class StoryRun
{
    private const string ShareChoice = "e01_share_c";

    private IEnumerable<Wait> OnTheSheet(Node choice)
    {
        // FirstTime stands last in these conditions because asking it uses the moment up.
        if (choice.Id == ShareChoice && FirstTime("files strip"))
            yield return Wait.For(PointersToFiles());
        yield return Pause(0.8);
        var inFiles = Phone.Ep.ThreadOf(choice.Thread)?.Kind == "files";
        if (!Phone.CsUp)
            yield return Wait.For(RaiseSheet(inFiles ? "files" : choice.Thread!));
        // Also ends when the story has moved to another choice, so it doesn't wait for a sheet
        // that is no longer due.
        yield return Until(() => Phone.CsUp || Phone.Story.Choice != choice, 20);
        yield return Pause(0.45);

        if (ChoiceRules.IsRating(Phone.Ep, choice) && FirstTime("rating"))
            yield return Wait.For(Rating());
        else if (inFiles && FirstTime("files sheet"))
            yield return Shot("08_files_choice_sheet");
        yield return Answer(choice, UsualAnswer(choice));
    }

    private IEnumerable<Wait> PointersToFiles()
    {
        Phone.OpenThread(Group);
        yield return Pause(0.8);
        Log($"files pending: step = {Phone.StepText}");
        yield return Shot("08a_group_points_to_files");
        Phone.Show(ScreenId.Files);
        yield return Pause(1);
        // Closes the sheet to show the list behind it. OnTheSheet finds it down afterwards and
        // raises it again.
        yield return Wait.For(Phone.Sheet.Hide());
        yield return Shot("08b_files_list_sheet_closed", after: 0.5);
    }

    private IEnumerable<Wait> RaiseSheet(string place)
    {
        if (Phone.Screen == ScreenId.Lock && FirstTime("lock card"))
            yield return Shot("04z_lock_rating_card");
        // The phone may open the sheet from where it is; if not, the player's own way there is
        // taken, through the files or the card on the lock.
        if (Phone.TryOpenPendingSheet(place))
            yield break;
        if (place == "files")
            Phone.Show(ScreenId.Files);
        else
            Phone.Lock.TapLockCard(place);
    }

    private IEnumerable<Wait> Rating()
    {
        yield return Shot("05_rating_sheet", after: 1.5);
        // Holds until the rating is unlocked. The pattern is also true when there is no rating at
        // all, which the check further down then handles.
        yield return Until(() => Phone.Sheet.RateApp is not { Locked: true }, 20);
        yield return Shot("05b_rating_after_clip", after: 0.6);
        if (Phone.Sheet.RateApp is not { } app)
            yield break;
        // Only sets the stars for the picture; the answer itself is given by OnTheSheet
        // afterwards.
        app.PickStar(2);
        yield return Shot("05c_rating_picked", after: 0.4);
    }

    private IEnumerable<Wait> WithChips(Node choice)
    {
        if (!Phone.Viewing(choice.Thread))
            Phone.OpenThread(choice.Thread);
        yield return Until(() => Phone.ThreadView.Chips.Shown.Count > 0 || Phone.Story.Choice != choice, 10);
        yield return Pause(0.6);

        // Finds the first option that costs something and is visible in the present state of the
        // story, or null.
        var premium = choice.Options.Find(option => ChoiceRules.PremiumCost(option) > 0 && E.Visible(option));
        if (premium is not null && FirstTime("premium"))
        {
            Log(
                $"premium chip: {premium.Id} cost {ChoiceRules.PremiumCost(premium)} wallet {Wallet.Charges}"
            );
            yield return Shot("09_premium_choice");
        }
        else if (choice.Thread == Group && FirstTime("group chips"))
        {
            yield return Shot("06_group_choice");
        }
        // A premium option is taken whenever there is one, not just the first time, so the wallet
        // can go down at each such choice.
        yield return Answer(choice, premium ?? UsualAnswer(choice));
    }
}
