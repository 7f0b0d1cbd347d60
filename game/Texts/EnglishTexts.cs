/*
 * Holds the English wording for the keys that game code passes to Localized, such as BTN_10010 on
 * the start button or the name and info keys of each Item. Callers write keys as plain strings
 * that the compiler cannot check, and Localized returns the key itself when it finds no text, so a
 * renamed or missing entry shows up on screen as its raw key. Some wording is completed by code:
 * ShowErrorCode puts a number in brackets after MSG_10009. Keep the blank at the end of texts such
 * as DESC_10010, or a value appended to them would touch the last word.
 */
using Nuv.Proto;

namespace Kuai.Game;

/// <summary>The packaged text table. Keys from 20001 on belong to the templates alone.</summary>
public static class EnglishTexts
{
    /// <summary>
    /// Table copies this into Lan, so the tag that callers read here and the one that the table
    /// carries cannot drift apart. It labels the wording and does not select it: Table returns
    /// these English texts whatever the value is, so another language needs a table of its own, not
    /// a new value here. Being a constant, it is copied into any assembly that uses it, which must
    /// be rebuilt after a change.
    /// </summary>
    public const string Language = "en";

    /// <summary>Raise the version with every change, or a device goes on showing the table that it has cached.</summary>
    public static Si18nTexts Table() => new()
    {
        Lan = Language,
        Version = 1,
        Texts =
        {
            ["BTN_10001"] = "Free",
            ["BTN_10002"] = "No, thanks",
            ["BTN_10005"] = "New game",
            ["BTN_10008"] = "Turn vibration on",
            ["BTN_10009"] = "Turn vibration off",
            ["BTN_10010"] = "Start",
            ["BTN_10011"] = "Sign in",
            ["BTN_10013"] = "OK",
            ["BTN_10014"] = "Yes",
            ["BTN_10015"] = "No",
            ["BTN_10016"] = "OK",
            ["BTN_10017"] = "Later",
            ["BTN_10018"] = "Rate",
            ["BTN_10019"] = "Claim",
            ["BTN_10020"] = "Revive",
            ["BTN_10021"] = "New game",
            ["BTN_10022"] = "Open",
            ["BTN_10038"] = "Update",
            ["BTN_20001"] = "Play as guest",
            ["BTN_20002"] = "Reset the rating prompt",
            ["BTN_20003"] = "Leave tester mode",
            ["BTN_20004"] = "More",
            ["BTN_20005"] = "Delete platform logins",
            ["BTN_20006"] = "Cancel",
            ["BTN_20007"] = "Close",

            ["DESC_10001"] = "Here come three new shapes",
            ["DESC_10002"] = "Pick a block to remove",
            ["DESC_10003"] = "Pick an empty cell to fill",
            ["DESC_10004"] = "No room for the next shape",
            ["DESC_10005"] = "An item could save this game",
            ["DESC_10006"] = "Continue",
            ["DESC_10007"] = "This game is about to end",
            ["DESC_10008"] = "Diamonds!",
            ["DESC_10009"] = "More chests in ",
            ["DESC_10010"] = "Best ",
            ["DESC_10011"] = "New shapes",
            ["DESC_10012"] = "Swap your shapes for new ones.",
            ["DESC_10013"] = "Remove a block",
            ["DESC_10014"] = "Take any one block off the board.",
            ["DESC_10015"] = "Add a block",
            ["DESC_10016"] = "Put a block into any empty cell.",
            ["DESC_10017"] = "New record!",
            ["DESC_10018"] = "Loading ",
            ["DESC_10019"] = "Your name",
            ["DESC_10020"] = "Use 4 to 16 letters. Some scripts have room for fewer.",
            ["DESC_10021"] = "Choose a name",
            ["DESC_10022"] = "Start a new game? This board and its score will be lost.",
            ["DESC_10023"] = "Locked",
            ["DESC_10024"] = "Are you enjoying Kuai?",
            ["DESC_10025"] = "You have opened all of today's chests. New ones arrive in",
            ["DESC_20001"] = "Great!",
            ["DESC_20002"] = "Excellent!",
            ["DESC_20003"] = "Perfect!",
            ["DESC_20004"] = "No scores to show yet.\nFinish a game online to see yours.",
            ["DESC_20005"] = "Type here",
            ["DESC_20006"] = "Register this device as a tester's",
            ["DESC_20007"] = "Well played! The lines you cleared have earned you a chest.",

            ["MSG_10002"] = "No advertisement is ready just now. Please try again in a moment.",
            ["MSG_10003"] = "Thank you for telling us!",
            ["MSG_10009"] = "That didn't work. Please check your connection and try again.",
            ["MSG_10011"] = "A newer version of Kuai is needed to play. Please update.",

            ["TIT_10001"] = "Leaderboard",
            ["TIT_10002"] = "Rank",
            ["TIT_10003"] = "Name",
            ["TIT_10004"] = "Score",
            ["TIT_10005"] = "Chest reward",
            ["TIT_10006"] = "All done for today",
            ["TIT_10007"] = "A short break in",
            ["TIT_20001"] = "Settings",
            ["TIT_20002"] = "Game over",
            ["TIT_20003"] = "Choose a server",
            ["TIT_20004"] = "Tester tools",
        },
    };
}
