/*
 * Builds the list that ties stored screens and scenes to the interface's component classes: one
 * static method hands each class to ComponentRegistry and names the fields data may fill in. It
 * creates no component and keeps no state of its own, so everything it does lands in the registry.
 * It has to run before a stored screen that uses one of these classes is loaded through that
 * registry. A new component or data field needs its entry here as well as in its own class.
 */
using Game.Core.Input;
using Game.Ui.Components;
using Game.Ui.Display;
using Game.Ui.Resizers;
using Game.Ui.Widgets;
using Runtime.Assets.Components;

namespace Game.Ui;

/// <summary>
/// The interface's scene parts that a stored screen or scene may carry, with the fields data may set: the scroll
/// views and tables, the text field and touch trackers, the display widgets and resizers, and the panel closers, the
/// tap relay and the sound a panel plays as it shows.
/// </summary>
internal static class UiComponentTypes
{
    /// <summary>
    /// Field names go through nameof, so renaming a member in code also changes the name registered
    /// here, and stored data written with the old name has to change with it. A type registered
    /// without WithFields can be attached, but this list opens none of its fields to data.
    /// </summary>
    public static void Register()
    {
        // The target must be set before OnCreate, which reads its itemSize once; without it the
        // size stays 0, so MaxSize is 0 and BarValue returns 0. With an itemSize of 100 and a
        // columnLimit of 3, 10 items make 4 lines and a MaxSize of 400.
        ComponentRegistry.Register<CustomScrollView>().WithFields(nameof(CustomScrollView.targetWrapContent));
        // Data sets the layout but cannot start it: the table places its children only after
        // repositionNow is set or Reposition is called. onCustomSort is left out because it is a
        // delegate, so with Custom sorting and no comparison set by code the children go by
        // ordinal name.
        ComponentRegistry.Register<CustomUITable>().WithFields(nameof(CustomUITable.columns), nameof(CustomUITable.direction),
            nameof(CustomUITable.sorting), nameof(CustomUITable.pivot), nameof(CustomUITable.cellAlignment), nameof(CustomUITable.hideInactive),
            nameof(CustomUITable.keepWithinPanel), nameof(CustomUITable.padding));
        // A scrollView left empty is replaced by the nearest one above the widget. Recentring on
        // release needs both isOnlyCheckDrag and centerChild; either one alone does nothing.
        ComponentRegistry.Register<CustomDragScrollView>().WithFields(nameof(CustomDragScrollView.scrollView), nameof(CustomDragScrollView.isOnlyCheckDrag),
            nameof(CustomDragScrollView.centerChild));
        ComponentRegistry.Register<UIScrollViewSmooth>().WithFields(nameof(UIScrollViewSmooth.m_stepSize));
        // This is the type that centerChild above refers to.
        ComponentRegistry.Register<UICenterOnChildScrollView>();
        ComponentRegistry.Register<FixedScrollObject>().WithFields(nameof(FixedScrollObject.wrapContent), nameof(FixedScrollObject.transFixxedTarget));

        ComponentRegistry.Register<UICustomInput>();
        ComponentRegistry.Register<DragHelper>().WithFields(nameof(DragHelper.dragAngle), nameof(DragHelper.minUpdateDistance),
            nameof(DragHelper.minUpdateTime));
        ComponentRegistry.Register<DragLineRenderer>().WithFields(nameof(DragLineRenderer.gameCamera));

        ComponentRegistry.Register<UIParticle>();
        ComponentRegistry.Register<UIImageAnimation>();
        ComponentRegistry.Register<CameraResolution>().WithFields(nameof(CameraResolution.cameraOption));
        ComponentRegistry.Register<AutoResizer>().WithFields(nameof(AutoResizer.isSizeUp), nameof(AutoResizer.isSizeDown));
        ComponentRegistry.Register<SpriteResizer>().WithFields(nameof(SpriteResizer.uiSprite));
        ComponentRegistry.Register<ClipPanelResizer>();
        ComponentRegistry.Register<FlowWTKTexture>().WithFields(nameof(FlowWTKTexture.m_Speed), nameof(FlowWTKTexture.m_MoveType),
            nameof(FlowWTKTexture.m_Texture));
        ComponentRegistry.Register<ScaleObjectFromDistance>().WithFields(nameof(ScaleObjectFromDistance.targetTransform),
            nameof(ScaleObjectFromDistance.isParentTarget), nameof(ScaleObjectFromDistance.minDistance), nameof(ScaleObjectFromDistance.maxDistance),
            nameof(ScaleObjectFromDistance.targetScale), nameof(ScaleObjectFromDistance.farScale), nameof(ScaleObjectFromDistance.checkDistanceDirection),
            nameof(ScaleObjectFromDistance.movement));
        ComponentRegistry.Register<RotationObjectFromDistance>().WithFields(nameof(RotationObjectFromDistance.targetTransform),
            nameof(RotationObjectFromDistance.m_MoveObject), nameof(RotationObjectFromDistance.minDistance), nameof(RotationObjectFromDistance.maxDistance),
            nameof(RotationObjectFromDistance.m_yPos), nameof(RotationObjectFromDistance.m_zRotate));
        ComponentRegistry.Register<ActiveObjectFromDistance>().WithFields(nameof(ActiveObjectFromDistance.targetTransform),
            nameof(ActiveObjectFromDistance.m_ActiveObj), nameof(ActiveObjectFromDistance.m_TargetPanel));
        ComponentRegistry.Register<UITextureSubTexture>().WithFields(nameof(UITextureSubTexture.propertyName), nameof(UITextureSubTexture.subTexture));
        ComponentRegistry.Register<WTKButtonParticle>().WithFields(nameof(WTKButtonParticle.particles), nameof(WTKButtonParticle.delayTime));
        ComponentRegistry.Register<WTKColorAnimation>().WithFields(nameof(WTKColorAnimation.color));
        ComponentRegistry.Register<WTKFilledSpriteFillAmountAnimation>().WithFields(nameof(WTKFilledSpriteFillAmountAnimation.fillAmount));

        // The back-key closer finds its own panel when it starts, so data gives only its sub-panels and timing.
        ComponentRegistry.Register<UIPopupPanelOutFromBackButton>().WithFields(nameof(UIPopupPanelOutFromBackButton.outSubPopupPanel),
            nameof(UIPopupPanelOutFromBackButton.delayTime), nameof(UIPopupPanelOutFromBackButton.isFirstOut));
        // Unlike the back-key closer, this one has outPopupPanel among its fields, so data names
        // the panel to close.
        ComponentRegistry.Register<UIPopupPanelOutFromButton>().WithFields(nameof(UIPopupPanelOutFromButton.bIsDelayAutoOut),
            nameof(UIPopupPanelOutFromButton.outPopupPanel), nameof(UIPopupPanelOutFromButton.outSubPopupPanel),
            nameof(UIPopupPanelOutFromButton.delayAutoTime), nameof(UIPopupPanelOutFromButton.delayTime));
        ComponentRegistry.Register<UIButtonReclickDefence>();
        ComponentRegistry.Register<PanelActiveAudio>().WithFields(nameof(PanelActiveAudio.eAudioType), nameof(PanelActiveAudio.activeAudioClips),
            nameof(PanelActiveAudio.playDelayTime), nameof(PanelActiveAudio.isRandom), nameof(PanelActiveAudio.isDisableStop));
        ComponentRegistry.Register<UICustomButtonMessage>().WithFields(nameof(UICustomButtonMessage.target),
            nameof(UICustomButtonMessage.functionPressName), nameof(UICustomButtonMessage.functionHoverName),
            nameof(UICustomButtonMessage.functionClickName), nameof(UICustomButtonMessage.functionDoubleClickName),
            nameof(UICustomButtonMessage.includeChildren));
    }
}
