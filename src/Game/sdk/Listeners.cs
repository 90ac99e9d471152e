namespace KorvelSDK;

// What a caller wants done with the platform's answers. An answer without a callback is dropped.

/// <param name="result">Gets the install's id, whether it is organic, its network and its ad group.</param>
sealed record SDKCallbackListener(Action<string, bool, string, string>? result);

/// <param name="callbackOnSucess">Gets a code and the user's id.</param>
/// <param name="callbackOnFail">Gets a code and the reason.</param>
sealed record OnLoginListener(Action<int, string>? callbackOnSucess, Action<int, string>? callbackOnFail);

/// <param name="callbackOnPayed">Gets the order's number and the product's id.</param>
/// <param name="callbackOnError">Gets a code and the reason.</param>
sealed record OnPayListener(Action<string, string>? callbackOnPayed, Action<int, string>? callbackOnError);

/// <param name="resultReward">Gets the revenue of a video that was watched to its end.</param>
/// <param name="skipped">Runs instead when the player leaves early, and has earned nothing.</param>
sealed record OnRewardListener(Action<double>? resultReward, Action? skipped = null);

sealed record OnIntersListener(Action? result);

sealed record OnOfferwallListener(Action? callbackClosed);

sealed record OnGetOfferwallListener(Action<int>? callbackCredited);

sealed record GetGoldCashOutListener(Action<List<CashOutData>>? rd);

sealed record CashoutCallbackListener(Action<bool>? result);

sealed record GetStringListener(Action<string>? rd);

sealed record OnInitSDKTapjoy(Action? callbackReady);
