/*
 * Numbers the outcomes that Gateway writes into an answer as integers, so changing a value changes
 * what the game receives.
 */
namespace Amberlane.Server;

/// <summary>The codes this server answers with.</summary>
internal enum ResultCode
{
    Ok = 0,
    InvalidRequest = 2,
    SessionNotFound = 3,
    LoginFailed = 5,
    AuthenticationFailed = 8,
    UserNotRegistered = 16,
    UserAlreadyRegistered = 31,
    StorageNotFound = 70,
    InvalidPayment = 80,
    DailyQuestsNotEnoughPoints = 174,
    CanNotTakeReward = 200,
    ServerError = 500,
    NotEnoughItems = 801,
}
