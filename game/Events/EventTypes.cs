namespace Kuai.Game;

public enum EventTypes
{
    ShowText = 0,

    /// <summary>Carries a <see cref="HttpWaitType"/>.</summary>
    ShowSendLoading = 1,

    /// <summary>Carries the three shape indices of the queue.</summary>
    RefreshNextData = 2,

    /// <summary>Carries [cell index, new value].</summary>
    RefreshMainKuaiData = 3,

    RefreshNewGame = 4,
    RefreshFreeNextData = 5,
    RefreshDiamonds = 6,
    RefreshPlayerName = 7,
    SetUseItemTime = 8,

    /// <summary>Carries one of <see cref="WindowsName"/>.</summary>
    WindowOpen = 9,

    /// <summary>Carries the window's node, or null for the one that was opened last.</summary>
    WindowCloseCurrent = 10,

    WindowCloseAll = 11,
    WindowHideAll = 12,
    WindowRevert = 13,
    AccountLogOut = 14,
    EffectBigToken = 15,
}
