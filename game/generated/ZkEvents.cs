namespace Zorvik.Generated;

/// <summary>The events of the game's bus; they carry no values unless their summary says so.</summary>
public static class ZkEvents
{
    public static readonly ZkEvent UI__ShowResourceConversionPopup =
        new("b31ada2a-9f8e-4495-ab9d-d35f5b7f7ac4", "UI/ShowResourceConversionPopup");

    public static readonly ZkEvent UI__ShowUpgradePlayerPopup =
        new("2bdba489-91ff-43d4-aa89-b176c10162c7", "UI/ShowUpgradePlayerPopup");

    /// <summary>Carries the task, its progress and whether it is new.</summary>
    public static readonly ZkEvent UI__UpdateTaskProgress =
        new("519f9123-e68b-4590-a282-1a5bcf665426", "UI/UpdateTaskProgress");

    public static readonly ZkEvent UI__CloseTaskPopup =
        new("01f0d640-8c7d-4a7a-ae61-f539447b73c1", "UI/CloseTaskPopup");

    public static readonly ZkEvent UI__ClickTaskPopup =
        new("3333cfb1-3e9d-4d08-957e-eb66342a6cec", "UI/ClickTaskPopup");

    /// <summary>Carries the resource's tag and the amount collected.</summary>
    public static readonly ZkEvent GameTask__UpdateCollectResourceTask =
        new("01caba1c-7e18-4a0f-9e29-a51962f2f65d", "GameTask/UpdateCollectResourceTask");

    /// <summary>Carries the building's scene object.</summary>
    public static readonly ZkEvent GameTask__UpdateBuildTask =
        new("b7e968c7-f80d-4373-bd58-74f4ab62dc9f", "GameTask/UpdateBuildTask");

    /// <summary>Carries the building's scene object and its new level.</summary>
    public static readonly ZkEvent GameTask__UpdateUpgradeBuildingTask =
        new("6b6c2353-c428-47d9-b396-3b142e396bc4", "GameTask/UpdateUpgradeBuildingTask");

    /// <summary>Carries the resource's tag and the count sold.</summary>
    public static readonly ZkEvent GameTask__UpdateSellResourceTask =
        new("18d5dde0-98a5-4ce8-b266-6e5ced862135", "GameTask/UpdateSellResourceTask");

    /// <summary>Carries the backpack's new level.</summary>
    public static readonly ZkEvent GameTask__UpdateUpgradeBackpackTask =
        new("71f4fbbe-83a4-4971-9960-37e424bec215", "GameTask/UpdateUpgradeBackpackTask");

    /// <summary>Carries the tool's tag and its new level.</summary>
    public static readonly ZkEvent GameTask__UpdateUpgradeCraftToolTask =
        new("d1fc63e4-3be3-45bb-aef6-0dcb20f7db6b", "GameTask/UpdateUpgradeCraftToolTask");

    public static readonly ZkEvent Other__Next_Level =
        new("89b810ba-d8d6-4841-abc1-56cd7e55f236", "Other/Next Level");
}
