using Wallguard.UI;

namespace Wallguard.Templates.UI.Menu;

/// <summary>The skill widgets of the menu: the tile, the shelf slot, the equip slot, the drag tile and the MP slot.</summary>
public static class SkillTileBuilder
{
    /// <summary>Width and height of a tile at scale 1 (the frame around the 96 px icon).</summary>
    public const float TileSize = 112f;

    private static readonly Color ImmSocket = new(1f, 0.86f, 0.7f);
    private static readonly Color AppSocket = new(0.75f, 0.88f, 1f);

    private static readonly AnimatorController SlotFlash = BuildSlotFlash();

    /// <summary>A skill tile: icon, fire-type frame, and two level marks on their sockets under the icon.</summary>
    public static UIItem_SkillGrid Tile(Transform parent, string name, float scale)
    {
        var tile = UiFactory.Node(parent, name, UiFactory.Center, Vector2.Zero, new Vector2(TileSize, TileSize));
        tile.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var icon = MenuStyle.Decor(tile.Transform, "img_skill", "skill1", UiFactory.Center, Vector2.Zero);
        var bgImm = MenuStyle.Decor(tile.Transform, "tran_bgImm", "frame_imm", UiFactory.Center, Vector2.Zero);
        var bgApp = MenuStyle.Decor(tile.Transform, "tran_bgApp", "frame_app", UiFactory.Center, Vector2.Zero);
        var star = MenuStyle.Decor(tile.Transform, "obj_star", "star_full", UiFactory.TopRight, new Vector2(6f, 6f), new Vector2(36f, 36f));
        var gridImm = Sockets(tile.Transform, "obj_gemGridImm", ImmSocket);
        var gridApp = Sockets(tile.Transform, "obj_gemGridApp", AppSocket);
        var lv2 = MenuStyle.Decor(tile.Transform, "obj_lv2Gem", "lv_mark", UiFactory.Bottom, new Vector2(-13f, 2f), new Vector2(22f, 22f));
        var lv3 = MenuStyle.Decor(tile.Transform, "obj_lv3Gem", "lv_mark", UiFactory.Bottom, new Vector2(13f, 2f), new Vector2(22f, 22f));
        var grid = tile.AddComponent<UIItem_SkillGrid>();
        grid.Parts = new SkillGridParts(bgImm.Transform, bgApp.Transform, icon, star.GameObject, lv2.GameObject, lv3.GameObject, gridImm, gridApp);
        return grid;
    }

    /// <summary>A slot of the shelf: the tile, or the lock with the stage of the next unlock; pressing it starts a drag.</summary>
    public static SkillGridStore ShelfSlot(Transform parent, string name, Vector2 position, float size)
    {
        var slot = UiFactory.Solid(parent, name, Color.Clear, UiFactory.Top, position, new Vector2(size, size)).GameObject;
        float scale = size / TileSize;
        var tile = Tile(slot.Transform, "UIItem_skillGrid", scale);
        var locked = UiFactory.Node(slot.Transform, "obj_lock", UiFactory.Center, Vector2.Zero, new Vector2(size, size));
        MenuStyle.Decor(locked.Transform, "img_frame", "frame_locked", UiFactory.Center, Vector2.Zero, new Vector2(size, size));
        MenuStyle.Decor(locked.Transform, "img_lock", "lock", UiFactory.Center, new Vector2(0f, 8f), new Vector2(38f, 38f));
        var unlockStage = MenuStyle.Caption(locked.Transform, "txt_unlockStage", string.Empty, UiFactory.Bottom, new Vector2(0f, 6f), new Vector2(size, 24f), 17f);
        var equipped = MenuStyle.Decor(slot.Transform, "tran_equipped", "checkbox_tick", UiFactory.BottomRight, new Vector2(4f, -4f), new Vector2(30f, 30f));
        var isNew = MenuStyle.Decor(slot.Transform, "tran_new", "new_mark", UiFactory.TopRight, new Vector2(8f, 8f), new Vector2(34f, 34f));
        slot.AddComponent<EventTrigger>();
        var store = slot.AddComponent<SkillGridStore>();
        store.Parts = new SkillGridStoreParts(locked, unlockStage, equipped.Transform, isNew.Transform, tile);
        return store;
    }

    /// <summary>An equip slot: a cream socket that takes a dropped skill; the first closed slot shows a lock.</summary>
    public static SkillGridEquip EquipSlot(Transform parent, string name, int gridID, Vector2 position, float size)
    {
        var slot = UiFactory.Solid(parent, name, Color.Clear, UiFactory.Top, position, new Vector2(size, size)).GameObject;
        var bg = MenuStyle.Decor(slot.Transform, "bg", "checkbox", UiFactory.Center, Vector2.Zero, new Vector2(size, size)).Transform;
        var noSkill = MenuStyle.Decor(bg, "obj_noSkill", "frame_locked", UiFactory.Center, Vector2.Zero, new Vector2(size - 10f, size - 10f));
        noSkill.Color = new Color(1f, 1f, 1f, 0.45f);
        var tile = Tile(bg, "UIItem_DragableSkillGrid", (size - 6f) / TileSize);
        var locked = MenuStyle.Decor(bg, "tran_lock", "lock", UiFactory.Center, Vector2.Zero, new Vector2(36f, 36f));
        var unlockStage = MenuStyle.Caption(bg, "txt_unlockStage", string.Empty, UiFactory.Bottom, new Vector2(0f, 4f), new Vector2(size, 22f), 16f);
        slot.AddComponent<Button>();
        slot.AddComponent<Animator>().Controller = SlotFlash;
        var equip = slot.AddComponent<SkillGridEquip>();
        equip.GridID = gridID;
        equip.Parts = new SkillGridEquipParts(locked.Transform, noSkill.GameObject, unlockStage, tile);
        return equip;
    }

    /// <summary>The tile that follows the pointer during a drag; it never takes the pointer itself, so the drop finds the slot under it.</summary>
    public static UIItem_DragSkill DragTile(Transform parent)
    {
        var drag = UiFactory.Node(parent, "UIItem_DragSkill", UiFactory.Center, Vector2.Zero, new Vector2(TileSize, TileSize));
        drag.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var tile = Tile(drag.Transform, "UIItem_skillGrid", 0.85f);
        var dragSkill = drag.AddComponent<UIItem_DragSkill>();
        dragSkill.Parts = new DragSkillParts(tile);
        return dragSkill;
    }

    /// <summary>An MP slot: a socket with the gem or the lock of the next MP.</summary>
    public static UIItem_Gem Gem(Transform parent, string name, Vector2 position)
    {
        var gem = MenuStyle.Decor(parent, name, "gem_socket", UiFactory.Center, position, new Vector2(48f, 48f)).GameObject;
        var shown = MenuStyle.Decor(gem.Transform, "obj_gem", "gem", UiFactory.Center, Vector2.Zero, new Vector2(42f, 42f));
        var locked = MenuStyle.Decor(gem.Transform, "obj_lock", "lock", UiFactory.Center, Vector2.Zero, new Vector2(32f, 32f));
        var item = gem.AddComponent<UIItem_Gem>();
        item.Parts = new GemParts(shown.GameObject, locked.GameObject);
        return item;
    }

    private static GameObject Sockets(Transform tile, string name, Color tint)
    {
        var grid = UiFactory.Node(tile, name, UiFactory.Bottom, new Vector2(0f, 2f), new Vector2(52f, 22f));
        MenuStyle.Decor(grid.Transform, "socket1", "lv_mark_socket", UiFactory.Center, new Vector2(-13f, 0f), new Vector2(22f, 22f)).Color = tint;
        MenuStyle.Decor(grid.Transform, "socket2", "lv_mark_socket", UiFactory.Center, new Vector2(13f, 0f), new Vector2(22f, 22f)).Color = tint;
        return grid;
    }

    /// <summary>"skillGridFull": a short swell and back, telling the player every open slot is taken.</summary>
    private static AnimatorController BuildSlotFlash()
    {
        var flash = new AnimationClip("Full", 0.45f)
            .Track(string.Empty, AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.15f, 1.15f, Ease.OutQuad), new Keyframe(0.45f, 1f, Ease.InOutSine));
        var controller = new AnimatorController("SkillGridEquip");
        controller.AddParameter(SkillGridEquip.FullTrigger, ParameterType.Trigger);
        var idle = controller.AddState("Idle");
        var full = controller.AddState("Full", flash);
        controller.AddTransition(null, full).When(SkillGridEquip.FullTrigger, ConditionMode.If);
        controller.AddTransition(full, idle, exitTime: 1f);
        return controller;
    }
}
