namespace Game.Assets;

/// <summary>The kind of a bundle request; it decides what the asset side loads.</summary>
public enum AssetEnum
{
    None = -1,
    Map = 0,
    Preset = 1,
    MapTex = 2,
    MapIcon = 3,
    MapAmbSetting = 4,
    MapAmbientSnd = 5,
    Animal = 6,
    AnimalTex = 7,
    AnimalIcon = 8,
    EventQuestBanner = 9,
    Offers = 10,
    TargetChampionship = 11,
    HuntingPass = 12,
    Weapon = 13,
    BowIcon = 14,
    BowPartsIcon = 15,
    Character = 16,
    Max = 17,
}
