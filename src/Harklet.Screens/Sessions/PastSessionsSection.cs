/*
 * Builds the past-sessions section around one SessionList, which receives the search field, the
 * row container, the tools and both delete dialogs. The list is created first so that handlers can
 * point at it, and goes into the tree last, when those references are filled in.
 */
namespace Harklet.Screens;

/// <summary>The layout of the main menu's list of past sessions.</summary>
public static class PastSessionsSection
{
    public static Node Build(Node close)
    {
        var list = new SessionList();
        var search = Kit.Row(RecordSearch.Field().Grab(out list.searchInput));
        var footer = Kit.Row(
            Kit.Text("T_SESSIONS_HINT", Theme.Body.In(Theme.Slate)).Flexible(),
            Kit.Button("Button Delete All", "T_SESSIONS_DELETE_ALL", list.enableDeleteAllDialog, Theme.Quiet, "delete"));
        list.tools = [search, footer];
        list.searchInput.Changed += list.searchBoxUpdated;

        // The delete-all dialog is closed through a lambda because deleteAllConfirm is assigned
        // only after that argument has been evaluated; the field is read when the button is
        // pressed.
        return MainMenuScene.Section("Past Sessions", "T_MENU_PAST", close,
            search,
            RecordList.Build("Session List", SessionItem.Build).Grab(out list.sessionContainer),
            footer,
            DeleteDialog.Build("Delete Session", "T_SESSIONS_DELETE", "T_LIST_DELETE",
                list.confirmSessionDelete, list.closeDeleteDialog).Grab(out list.deleteConfirm),
            DeleteDialog.Build("Delete All Sessions", "T_SESSIONS_DELETE_ALL_QUESTION", "T_SESSIONS_DELETE_ALL",
                list.confirmDeleteAll, () => list.deleteAllConfirm.Close()).Grab(out list.deleteAllConfirm),
            new SessionReview(),
            list);
    }
}
