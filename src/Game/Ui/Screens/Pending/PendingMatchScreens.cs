// The match screens until the match subsystem builds them.

/// <summary>The solo in-game screen.</summary>
public sealed class PanelInGame : PanelIngameAim
{
    public int WarningsHidden { get; private set; }

    public void HideWarning() => WarningsHidden++;
}

/// <summary>The animal profile overlay of a match.</summary>
public sealed class PanelInGameProfile : PendingScreen
{
    public bool IsHPVisible { get; private set; }

    public void SetVisibleHP(bool isVisible) => IsHPVisible = isVisible;

    public List<Animal> Animals { get; } = new();
    public List<Animal> Detected { get; } = new();
    public List<(Animal Animal, int HitType, bool IsCritical)> Damages { get; } = new();

    public void SetAnimal(Animal? animal)
    {
        if (animal is not null)
            Animals.Add(animal);
    }

    public void SetDetect(Animal? animal)
    {
        if (animal is not null)
            Detected.Add(animal);
    }

    public void SetDamage(Animal? animal, int hitType, bool isCritical)
    {
        if (animal is not null)
            Damages.Add((animal, hitType, isCritical));
    }
}

/// <summary>The solo result screen.</summary>
public sealed class PanelInGameResult : PendingScreen;

/// <summary>The compete result screen.</summary>
public sealed class PanelInGameResultSquad : PendingScreen
{
    public (long Pid, int Emoji) LastEmoji { get; private set; }

    public void SetPlayerEmoji(long pid, int id) => LastEmoji = (pid, id);
}

/// <summary>The compete in-game screen.</summary>
public sealed class PanelInGameSquad : PanelIngameAim
{
    public int WarningsHidden { get; private set; }
    public int ConsumItemRefreshes { get; private set; }
    public int AnimalLureRefreshes { get; private set; }
    public (long Pid, int Emoji) LastEmoji { get; private set; }

    public void HideWarning() => WarningsHidden++;

    public void RefreshConsumItem() => ConsumItemRefreshes++;

    public void RefreshSelectAnimalLure() => AnimalLureRefreshes++;

    public void SetPlayerEmoji(long pid, int id) => LastEmoji = (pid, id);

    /// <summary>The titled item tooltip last shown, as (message, title).</summary>
    public (string Message, string Title) ItemToolTip { get; private set; }

    public void SetItemToolTip(string msg, string title) => ItemToolTip = (msg, title);
}

/// <summary>The compete result popup.</summary>
public sealed class PanelPopupInGameResultSuqad : PendingScreen;
