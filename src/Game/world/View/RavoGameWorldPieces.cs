/*
 * Stacks sky, market and strip from the content's top down to the first floor, then runs the
 * elevator shaft on past the floors. Build turns floorsTop into the top edges of the pieces, has
 * BuildElevatorView make the elevator station, and passes that station's goods pile to
 * BuildMarket, so both views hold the same pile object. Vertical inputs are positive distances
 * down from the content's top and are negated when they become anchored positions. Both station
 * builders create their root inactive, fill in the view's fields and activate it last.
 */
namespace RavoView;

/// <summary>Lays the production line's stations into the game view: sky, market with its door and cashier desk, the strip, and the elevator over the floor column.</summary>
public static class RavoGameWorldPieces
{
    /// <summary>Height of the outside strip between the market and the first floor.</summary>
    public const float StripHeight = 150f;

    /// <summary>Floors the elevator shaft is laid out for (the most a market has).</summary>
    public const int MaxFloors = 30;

    /// <summary>Builds the pieces above and beside the floors (floorsTop units below the content's top) and returns the elevator view.</summary>
    public static RavoElevatorView Build(RectTransform content, RectTransform marketSection, float floorsTop)
    {
        // Works upward from the floors: with floorsTop 1000 the strip covers 850 to 1000 and the
        // market ends at 850, so the three meet without a gap.
        var marketTop = floorsTop - StripHeight - RavoWorldBuilders.MarketHeight;
        var sky = RavoWorldBuilders.Img(marketSection, "Sky", Vector2.Zero, Vector2.Zero);
        // The sky runs from the content's top to 200 units below the market's top edge, so it
        // continues behind the market's upper part; created first in the section, it is drawn
        // under the strip and the market.
        PlaceTop(sky.RectTransform, 0, marketTop + 200);
        RavoWorldSprites.SetCity(sky, "rv_market_top_bg");
        var strip = RavoWorldBuilders.Img(marketSection, "Strip", Vector2.Zero, Vector2.Zero);
        PlaceTop(strip.RectTransform, floorsTop - StripHeight, StripHeight);
        RavoWorldSprites.SetCity(strip, "rv_worker_top");

        // The elevator draws over the floors, so it is the content's last child but the arrows' own frame.
        var elevator = BuildElevatorView(content, floorsTop - StripHeight / 2f, floorsTop + MaxFloors * RavoWorldBuilders.FloorHeight);
        // Must follow the elevator, whose goods pile the market view takes over.
        BuildMarket(marketSection, marketTop, elevator.m_GoodsStoragePlace);
        return elevator;
    }

    /// <summary>
    /// Places a 1080-wide piece by its top edge and height. The anchor is the parent's top centre
    /// and the position is the piece's middle, hence the half height: top 850 with height 150 gives
    /// y -925.
    /// </summary>
    internal static void PlaceTop(RectTransform rt, float top, float h) =>
        rt.Place(new Vector2(0.5f, 1f), new Vector2(0, -top - h / 2f), new Vector2(1080, h));

    /// <summary>The elevator station: shaft, cab with its operator, tag and progress bar, tap area and the market pile.</summary>
    internal static RavoElevatorView BuildElevatorView(RectTransform column, float topStopFromTop, float bottomFromTop)
    {
        var station = GameObject.CreateUI("ElevatorView", column, active: false).RectTransform;
        // A zero-size root at the column's top centre, so a direct child's y is simply minus its
        // distance from the top.
        station.Place(new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        var view = station.GameObject.AddComponent<RavoElevatorView>();
        // The shaft begins 60 units above the top stop; its centre is then the midpoint of both
        // ends and its height their difference. For floorsTop 1000 the stop is at 925 and the
        // shaft starts at 865.
        var shaftTop = topStopFromTop - 60;
        var shaft = RavoWorldBuilders.Img(station, "Shaft", new Vector2(-430, -(shaftTop + bottomFromTop) / 2f), new Vector2(200, bottomFromTop - shaftTop));
        shaft.Type = ImageType.Sliced;
        view.m_ImgElevator = shaft;
        view.m_ImgBg = RavoWorldBuilders.Img(station, "StationBg", new Vector2(-250, -topStopFromTop + 10), new Vector2(180, 128));
        var cabParent = GameObject.CreateUI("CabSpace", station).RectTransform;
        // Shifts the cab's coordinate space so that a cab at ELEBATOR_TOP_POSTION lands exactly on
        // the top stop: the constant's Y is subtracted here and added back by the cab's own
        // position.
        cabParent.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -topStopFromTop - RavoElevator.ELEBATOR_TOP_POSTION.Y), Vector2.Zero);

        var cab = RavoWorldBuilders.Rect(cabParent, "Elevator", new Vector2(RavoElevator.ELEBATOR_TOP_POSTION.X, RavoElevator.ELEBATOR_TOP_POSTION.Y), new Vector2(180, 220));
        var elevator = cab.GameObject.AddComponent<RavoElevator>();
        elevator.m_RTFElevatorContainer = RavoWorldBuilders.Rect(cab, "Cabin", new Vector2(0, -10), new Vector2(180, 200));
        var op = RavoWorldBuilders.Rect(cab, "Operator", new Vector2(40, 50), new Vector2(80, 160));
        var sg = op.GameObject.AddComponent<SkeletonGraphic>();
        sg.RaycastTarget = false;
        elevator.mSkeletonGraphic = sg;
        // The tag sits 3 units above the 220-high cab and the progress bar 2 below it; as children
        // of the cab, both travel with it.
        var tagRoot = RavoWorldBuilders.Rect(cab, "CarriedTag", new Vector2(0, 140), new Vector2(190, 54));
        var tagBg = tagRoot.GameObject.AddComponent<Image>();
        tagBg.RaycastTarget = false;
        RavoWorldSprites.SetArea(tagBg, "rv_game_text_bg");
        tagBg.Type = ImageType.Sliced;
        elevator.m_ImgCashIcon = RavoWorldBuilders.Img(tagRoot, "CashIcon", new Vector2(-70, 0), new Vector2(44, 44));
        elevator.m_CurrentAmountText = RavoWorldBuilders.Label(tagRoot, "Amount", new Vector2(20, 0), new Vector2(140, 50), 32, Color.White, "0");
        var (bar, fill) = RavoWorldBuilders.Bar(cab, "Progress", new Vector2(0, -125), new Vector2(160, 26));
        elevator.m_progressObj = bar;
        elevator.m_progressTra = fill;
        view.m_Elevator = elevator;

        // The extra 150 of height reaches 75 units beyond each end, which at the top is the
        // strip's upper edge for the stop Build passes.
        var tap = RavoWorldBuilders.Img(station, "WorkingBtn", new Vector2(-430, -(topStopFromTop + bottomFromTop) / 2f), new Vector2(220, bottomFromTop - topStopFromTop + 150), raycast: true);
        // Invisible, but still the graphic that receives the taps.
        tap.Color = Color.Clear;
        view.m_WorkingBtn = tap.GameObject.AddComponent<Button>();

        var pileTag = RavoWorldBuilders.Rect(station, "MarketPile", new Vector2(-190, -topStopFromTop), new Vector2(230, 56));
        var pileBg = pileTag.GameObject.AddComponent<Image>();
        pileBg.RaycastTarget = false;
        pileBg.Type = ImageType.Sliced;
        view.m_ImgMoneyBg = pileBg;
        view.m_ImgMoneyIcon = RavoWorldBuilders.Img(pileTag, "CashIcon", new Vector2(-88, 0), new Vector2(44, 44));
        var pileText = RavoWorldBuilders.Label(pileTag, "Amount", new Vector2(20, 0), new Vector2(180, 50), 34, Color.White, "0");
        var pileHolder = RavoWorldBuilders.Rect(pileTag, "Pile", Vector2.Zero, Vector2.Zero);
        var pile = pileHolder.GameObject.AddComponent<RavoGoodsStoragePlace>();
        pile.m_AmountDisplayText = pileText;
        view.m_GoodsStoragePlace = pile;
        // Only now are the view's and the elevator's fields filled, so neither becomes active half
        // wired.
        station.GameObject.SetActive(true);
        return view;
    }

    /// <summary>The market: outside, shop, door wings, shelves, shopping bar, cashier desk and the customers' rows.</summary>
    internal static RavoCustomerView BuildMarket(RectTransform section, float top, RavoGoodsStoragePlace? marketPile)
    {
        var rt = GameObject.CreateUI("CustomerView", section, active: false).RectTransform;
        PlaceTop(rt, top, RavoWorldBuilders.MarketHeight);
        var view = rt.GameObject.AddComponent<RavoCustomerView>();
        view.m_ImgOutSideBg = RavoWorldBuilders.Img(rt, "OutSide", new Vector2(0, 250), new Vector2(1080, 200));
        view.m_ImgMarketBg = RavoWorldBuilders.Img(rt, "MarketBg", new Vector2(0, -100), new Vector2(1080, 500));
        view.m_ImgTVIcon = RavoWorldBuilders.Img(rt, "TV", new Vector2(-20, 60), new Vector2(130, 110));
        view.m_ImgManager = RavoWorldBuilders.Img(rt, "ManagerSeat", new Vector2(470, -240), new Vector2(100, 110));

        var door = RavoWorldBuilders.Rect(rt, "Door", new Vector2(178, 236), new Vector2(300, 340));
        // Scales the wings and doorway too, so sizes below are before scaling: the 300-wide door
        // shows 216 wide.
        door.LocalScale = new Vector3(0.72f, 0.72f, 1f);
        view.m_ImgDoorBg = door.GameObject.AddComponent<Image>();
        view.m_ImgDoorBg.RaycastTarget = false;
        var doorway = RavoWorldBuilders.Rect(door, "Doorway", new Vector2(0, -10), new Vector2(262, 290));
        // Clips whatever part of a wing lies outside the doorway.
        doorway.GameObject.AddComponent<RectMask>();
        // The wings start at mirrored offsets, in the closed position.
        view.m_ImgDoorLeft = RavoWorldBuilders.Img(doorway, "DoorLeft", new Vector2(-RavoCustomerView.DOOR_CLOSE_POSX, 0), new Vector2(130, 280));
        view.m_ImgDoorRight = RavoWorldBuilders.Img(doorway, "DoorRight", new Vector2(RavoCustomerView.DOOR_CLOSE_POSX, 0), new Vector2(130, 280));
        view.m_TransDoorLeft = view.m_ImgDoorLeft.Transform;
        view.m_TransDoorRight = view.m_ImgDoorRight.Transform;

        view.m_RTFShelfContainer = RavoWorldBuilders.Rect(rt, "ShelfContainer", new Vector2(-330, 150), new Vector2(400, 190));
        var (bar, fill) = RavoWorldBuilders.Bar(rt, "ShoppingBar", new Vector2(-380, 290), new Vector2(200, 28));
        view.m_progressObj = bar;
        view.m_progressTra = fill;

        var tap = RavoWorldBuilders.Img(rt, "WorkingBtn", Vector2.Zero, new Vector2(1080, RavoWorldBuilders.MarketHeight), raycast: true);
        tap.Color = Color.Clear;
        view.m_WorkingBtn = tap.GameObject.AddComponent<Button>();

        // The customers' rows share one space, placed so that the street runs along the outside strip.
        var space = new Vector2(0, 425);
        view.m_CustomerOutDoorContainer = RavoWorldBuilders.Rect(rt, "OutDoor", space, Vector2.Zero);
        // Moves the outdoor row to the door's place among the siblings, so those customers are
        // drawn behind the door but over the backgrounds.
        view.m_CustomerOutDoorContainer.SetSiblingIndex(door.GetSiblingIndex());
        // Creation order sets the depth here: back row, then desk, then front row, so the desk
        // covers the first and is covered by the last.
        view.m_CustomerBackContainer = RavoWorldBuilders.Rect(rt, "Back", space, Vector2.Zero);
        view.m_ImgCashierDesk = RavoWorldBuilders.Img(rt, "CashierDesk", new Vector2(450, -10), new Vector2(300, 185));
        view.m_CustomerFrontContainer = RavoWorldBuilders.Rect(rt, "Front", space, Vector2.Zero);
        // The desk's behaviour sits on the market root, not on the desk picture.
        view.m_CashierDesk = rt.GameObject.AddComponent<RavoCashierDesk>();
        view.m_GoodsStoragePlace = marketPile;
        rt.GameObject.SetActive(true);
        return view;
    }
}
