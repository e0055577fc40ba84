namespace RavoController;

/// <summary>The game-progress reports an analytics service takes: levels, purchases, item use and bonuses.</summary>
public interface IGameProgressLogger
{
    /// <summary>The player's level.</summary>
    void SetUserLevel(int level);

    /// <summary>A game level (a tutorial step or a floor) was started.</summary>
    void OnStartGameLevel(string level);

    /// <summary>A game level was finished.</summary>
    void OnFinishGameLevel(string level);

    /// <summary>A game level was failed.</summary>
    void OnFailGameLevel(string level);

    /// <summary>An item was bought with the game's currency.</summary>
    void OnGameBuy(string item, int number, double price);

    /// <summary>An item was used.</summary>
    void OnGameUse(string item, int number, double price);

    /// <summary>A payment of real money that granted coins.</summary>
    void OnGamePay(double money, double coin, int source);

    /// <summary>A bonus was granted.</summary>
    void OnGameBonus(double price, int trigger, int num, string item);
}
