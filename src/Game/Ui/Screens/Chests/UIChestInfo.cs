using System.Numerics;
using Game.Assets;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Economy;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Chests;

/// <summary>
/// A chest's picture and name, as the chest info popup and every lobby chest slot show them: an empty id hides the
/// picture, an empty name the label. The picture is asked for once per id, and an answer for an id asked before
/// another never lands.
/// </summary>
public class UIChestInfo : MonoBehaviourObject
{
    public TextureWidget? m_texChest;
    public Label? m_labelChestName;
    protected string m_AssetID = string.Empty;

    /// <summary>The name shown, or empty when the label is hidden.</summary>
    public string NameText => m_labelChestName is { } name && name.SceneObject.ActiveSelf ? name.Text : "";

    /// <summary>The chest's picture as drawn, or null when the picture is hidden.</summary>
    public Texture? ChestTexture => m_texChest is { } picture && picture.SceneObject.ActiveSelf ? picture.Texture : null;

    public void SetChestInfo(string assetID, string name)
    {
        SetChestIcon(assetID);
        SetChestName(name);
    }

    public void SetChestIcon(string assetID)
    {
        if (m_texChest is null)
            return;
        m_texChest.SceneObject.SetActive(assetID.Length > 0);
        if (assetID.Length == 0 || assetID == m_AssetID)
            return;
        m_AssetID = assetID;
        // Until its own answer comes, a new chest shows no picture rather than the one before it.
        m_texChest.Texture = null;
        RewardManager.Instance.GetRewardIcon(EItemType.Chest, assetID, OnChestIcon);
    }

    /// <summary>An icon answer: it lands only when it names the chest asked for last.</summary>
    internal void OnChestIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (m_texChest is not null && name == m_AssetID && asset is Texture texture)
            m_texChest.Texture = texture;
    }

    public void SetChestName(string name)
    {
        GameObjectUtility.SafeSetActive(m_labelChestName, name.Length > 0);
        if (name.Length > 0)
            GameObjectUtility.SafeText(m_labelChestName, name);
    }

    public void SetScaleTexture(float scale)
    {
        if (m_texChest is { } picture)
            picture.Scale = new Vector2(scale);
    }
}
