/*
 * Lists the calls that OVPointSystem turns into one POST each, with the result arriving later
 * through the callback. IOVPointSystem.Initialize must have run, and a caller that needs to hear
 * of failures subscribes to IOVPointSystemErrorTrigger.
 */
namespace OV.PointSystem;

/// <summary>The user, mission and exchange requests. Only success reaches a callback, also after a retry.</summary>
public interface IOVPointSystemRequest
{
    void SendAppInfo(Action<AppInfoResult> callback);

    /// <summary>
    /// Dropped while no client token is held: neither the callback nor an error event follows.
    /// </summary>
    void SendUserInfo(Action<UserInfoResult> callback);

    /// <summary>
    /// Registers with an empty player id.
    /// </summary>
    void SendUserRegister(Action<UserRegisterResult> callback);

    void SendUserRegister(string playerId, Action<UserRegisterResult> callback);

    /// <summary>
    /// Dropped without a client token, like SendUserInfo.
    /// </summary>
    void SendUserUpdateInfo(string dimension, Action<UserUpdateInfoResult> callback);

    void SendMissionGet(Action<MissionGetResult[]> callback);

    /// <summary>
    /// Makes the option data itself. Take it from the result to complete or fail the same
    /// occurrence later.
    /// </summary>
    void SendMissionAction(int missionId, Action<MissionActionResult> callback);

    void SendMissionAction(int missionId, string optionData, Action<MissionActionResult> callback);

    void SendMissionComplete(int missionId, string optionData, Action<MissionCompleteResult> callback);

    void SendMissionFailed(int missionId, string optionData, Action<MissionFailedResult> callback);

    void SendPointHistory(Action<PointHistoryResult[]> callback);

    /// <summary>
    /// The text is the status; the option data goes out empty.
    /// </summary>
    void SendPointHistory(int missionId, string missionStatus, Action<PointHistoryResult[]> callback);

    void SendPointHistory(
        int missionId, string optionData, string missionStatus, Action<PointHistoryResult[]> callback);

    void SendExpiredDueDate(Action<ExpiredDueDateResult> callback);

    void SendExchangeHistory(Action<ExchangeHistoryResult[]> callback);

    void SendExchangeInfoList(Action<ExchangeInfoListResult[]> callback);

    void SendExchangeInfoDetail(int exchangeInfoId, Action<ExchangeInfoDetailResult> callback);

    void SendExchangePoint(int exchangeInfoId, int point, Action<ExchangePointResult[]> callback);

    void SendExchangeCode(Action<ExchangeCodeResult[]> callback);

    void SendMessageList(Action<MessageListResult[]> callback);
}
