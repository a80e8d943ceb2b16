/*
 * Follows entities through show, attach and hide, together with the data records that place them.
 * Each test gets its own scene and entity component, with one registered template and the group
 * "UI" that the shows go into. Most of the tests use the Show helper, which finishes at once; the
 * cancel test uses the ordinary ShowEntity, because it needs an entity that is still loading.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Framework.Entities;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Tests.UI.Widgets;
using Entity = Numbrick.Core.Entity;

namespace Numbrick.Tests.Core;

public sealed class EntityBaseTests
{
    private const string Asset = "Assets/GameMain/QResources/Test/Thing.template";

    private readonly WidgetScene m_World = new();
    private readonly EntityComponent m_Entities;

    public EntityBaseTests()
    {
        var templates = new TemplateRegistry();
        templates.Register(Asset, () => new SceneObject("Thing"));
        m_Entities = new EntityComponent(m_World.Scene, templates, new EventComponent());
        // The group has to exist before a show can name it; it also supplies the root object that
        // a hidden entity returns to.
        m_Entities.AddEntityGroup("UI");
    }

    [Fact]
    public void TheFirstSerialIdsAreMinusOneTwoThreeWhicheverSourceAsks()
    {
        // The component and both kinds of data record draw on one counter that runs downwards, so
        // asking in turn gives -1, -2 and -3. The type id passed in has no part in it.
        int first = m_Entities.GenerateSerialId();
        var second = new PlainData(7);
        var third = new AutoIdData(8);

        Assert.Equal([-1, -2, -3], [first, second.Id, third.Id]);
        Assert.Equal(7, second.TypeId);
    }

    [Fact]
    public void ClearingEmptiesThePlacementButKeepsTheInfoIdAndOrder()
    {
        var data = new PlainData(3) { InfoId = 12, Order = 4, Position = Vector3.One, ParentEntityId = -9, ParentTransform = m_World.Rect("Parent").Transform };

        data.Clear();

        // The cleared rotation is four zeros, not the identity quaternion. InfoId and Order are
        // outside what Clear resets, so a reused record still carries the old values.
        Assert.Equal((0, 0, Vector3.Zero, new Quaternion(0, 0, 0, 0), 0), (data.Id, data.TypeId, data.Position, data.Rotation, data.ParentEntityId));
        Assert.Null(data.ParentTransform);
        Assert.Equal((12, 4), (data.InfoId, data.Order));
    }

    [Fact]
    public void AShowWithEntityDataNamesAndPlacesTheObjectAndOtherDataLeavesItAlone()
    {
        var data = new PlainData(1) { Position = new Vector3(2, 3, 0), Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f) };
        Entity placed = Show<PlainEntity>(-20, data);
        // The script name handed to Fill comes back as HotfixEntityLogicName; naming by id works
        // here as it does for plain entity data.
        QZHEntityLogic board = Show<PlainBoardLogic>(-21, new QZHEntityData().Fill(-21, 1, "Script", null));
        // A string is not entity data, so the object keeps its template name with "(Clone)" and
        // its zero position, and EntityData stays null.
        Entity other = Show<PlainEntity>(-22, "not entity data");

        Assert.Equal(("[Entity -20]", new Vector3(2, 3, 0)), (placed.SceneObject.Name, placed.Transform.LocalPosition));
        Assert.Equal(data.Rotation, placed.Transform.LocalRotation);
        Assert.Same(data, placed.EntityData);
        Assert.Equal(("[Entity -21]", "Script"), (board.SceneObject.Name, board.HotfixEntityLogicName));
        Assert.Equal(("Thing(Clone)", Vector3.Zero), (other.SceneObject.Name, other.Transform.LocalPosition));
        Assert.Null(other.EntityData);
    }

    [Fact]
    public void AClearedRecordShownAgainStandsUnrotated()
    {
        var data = new PlainData(1);
        // Leaves the rotation at all zeros, which describes no rotation; the show has to turn that
        // into identity instead of copying it.
        data.Clear();

        Entity shown = Show<PlainEntity>(-30, data);

        Assert.Equal(Quaternion.Identity, shown.Transform.LocalRotation);
    }

    [Fact]
    public void HidingAnEntityUnderAParentTransformMovesItBackToItsGroupFirst()
    {
        SceneObject holder = m_World.Rect("Holder");
        var data = new PlainData(1) { ParentTransform = holder.Transform };
        Entity entity = Show<PlainEntity>(-40, data);
        // The test moves the object under the holder itself, so that there is a foreign parent to
        // leave when it hides.
        entity.SceneObject.SetParent(holder);
        // Filled from inside OnHide, because the claim is about timing: the group root must
        // already be the parent when the entity's own hide code runs.
        SceneObject? parentAtHide = null;
        ((PlainEntity)entity).Hidden += () => parentAtHide = entity.SceneObject.Parent;

        m_Entities.HideEntity(entity);

        Assert.Same(m_Entities.GetEntityGroup("UI")!.Root, parentAtHide);
        Assert.False(m_Entities.HasEntity(-40));
    }

    [Fact]
    public void HidingAnEntityStillLoadingCancelsItsShow()
    {
        m_Entities.ShowEntity(-50, typeof(PlainEntity), Asset, "UI", new PlainData(1));

        // Comes between the request and the Update that would have completed it; after that Update
        // the entity must be neither loading nor shown.
        m_Entities.HideChangeParentEntity(-50);
        m_Entities.Update(0f, 0f);

        Assert.False(m_Entities.IsLoadingEntity(-50));
        Assert.False(m_Entities.HasEntity(-50));
    }

    [Fact]
    public void AnEntityAttachedToAnotherIsDetachedAsItHides()
    {
        Entity owner = Show<PlainEntity>(-60, new PlainData(1));
        Entity child = Show<PlainEntity>(-61, new PlainData(1) { ParentEntityId = -60 });
        Assert.True(m_Entities.AttachEntity(child, owner.Id, null));

        // The child goes while still attached. The owner must lose the child object and stay shown
        // itself.
        m_Entities.HideEntity(child);

        Assert.False(m_Entities.HasEntity(-61));
        Assert.Equal(0, owner.SceneObject.ChildCount);
        Assert.Same(owner, m_Entities.GetGameEntity(-60));
        Assert.Null(m_Entities.GetGameEntity(-61));
    }

    /// <summary>
    /// ShowEntityNow completes within the call, so the caller can read name, parent and placement
    /// without running an Update.
    /// </summary>
    private T Show<T>(int id, object? data) where T : EntityLogic => (T)m_Entities.ShowEntityNow(id, typeof(T), Asset, "UI", data)!;

    private sealed class PlainData : EntityData
    {
        public PlainData(int typeId) : base(typeId) { }
    }

    private sealed class AutoIdData(int typeId) : EntityDataAutoId(typeId);

    private sealed class PlainEntity : Entity
    {
        public event Action? Hidden;

        protected override void OnHide(bool isShutdown, object? userData)
        {
            // Raised before the base call, so listeners see the entity as it was on entry to
            // OnHide.
            Hidden?.Invoke();
            base.OnHide(isShutdown, userData);
        }
    }

    private sealed class PlainBoardLogic : QZHEntityLogic;
}
