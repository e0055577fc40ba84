/*
 * Composes one 1080 by 1920 picture from sprites that are already rendered, then saves it twice,
 * at full size and at half size. Write finds each sprite by folder and name, blends it onto a
 * shared sheet through Raster.DrawScaled and encodes the sheet with Png.Encode. Call order is
 * depth order: each Put paints over what earlier calls left, so backgrounds come first and the
 * hand pointer last. The rendered dictionary must already be filled by Output.Render.
 */
namespace ArtGen;

/// <summary>A preview-only mock of the game screen assembled from generated sprites, to judge the look as a whole.</summary>
internal static class MockScene
{
    public static void Write(string path, string smallPath, Catalog catalog, Dictionary<SpriteDef, Raster> rendered)
    {
        // First throws when no sprite has this folder and name, so renaming a catalog entry stops
        // the preview here instead of leaving a gap in it.
        Raster Get(string folder, string name) => rendered[catalog.All.First(d => d.Folder == folder && d.Name == name)];
        var sheet = new Raster(1080, 1920);
        void Put(string folder, string name, float x, float y, float scale = 1)
        {
            var r = Get(folder, name);
            // The casts cut fractions off: a sprite 101 pixels wide at scale 0.8 is drawn 80 wide.
            // Parts that fall outside the sheet are clipped by DrawScaled.
            sheet.DrawScaled(r, (int)x, (int)y, (int)(r.W * scale), (int)(r.H * scale));
        }
        string city = Catalog.City(2), area = Catalog.Area(0), ui = Catalog.Atlas("UIBase");
        Put(city, "rv_market_top_bg", 0, 0);
        Put(city, "rv_game_top_cloud3", 0, 60);
        Put(city, "rv_market_top_front", 0, 180);
        Put(city, "rv_worker_top", 0, 600);
        Put(city, "rv_market_bg", 0, 740, 1);
        Put(city, "rv_market_door_bg", 760, 1000);
        Put(city, "rv_market_door_left", 780, 1050);
        Put(city, "rv_market_door_right", 910, 1050);
        Put(city, "rv_cashier_desk_img", 420, 1170);
        Put(city, "rv_market_counter", 40, 1180);
        Put(city, "rv_market_counter3", 40, 1180);
        // Two floors, 300 pixels apart, at y = 1380 and y = 1680. The index also picks the
        // background, rv_worker_bg_00 or rv_worker_bg_01.
        for (int f = 0; f < 2; f++)
        {
            float y = 1380 + f * 300;
            Put(area, "rv_worker_bg_0" + f, 0, y);
            Put(city, "rv_elevator_bg", 0, y);
            Put(city, "rv_worker_frame", 0, y);
            Put(city, "rv_worker_workbench", 560, y + 130);
            Put(city, "rv_worker_conveyor_entry1", 300, y + 140);
            Put(city, "rv_worker_conveyor_entry2", 900, y + 120);
            Put(city, "rv_worker_name", 380, y + 30);
            Put(city, "rv_floor_num_bg", 240, y + 20);
            Put(area, "rv_upgrade_bt", 240, y + 220, 0.8f);
            // A worker assembled from parts.
            float wx = 700, wy = y + 60;
            // Legs and the first arm go down before the body, so the body hides them where they
            // overlap; the second arm and the head come after it and stay in front.
            Put(area, "rv_worker_leg", wx + 20, wy + 170);
            Put(area, "rv_worker_leg", wx + 42, wy + 170);
            Put(area, "rv_worker_arm", wx + 4, wy + 96);
            Put(area, "rv_worker_body", wx, wy + 70);
            Put(area, "rv_worker_arm", wx + 62, wy + 96);
            Put(area, "rv_worker_head", wx + 6, wy);
            Put(area, "rv_woker_goods_" + Goods.Suffix(f * 7), 610, y + 80, 0.8f);
        }
        Put(city, "rv_elevator_img_bg", 30, 1380, 0.8f);
        Put(city, "rv_elevator_img", 20, 1420, 0.8f);
        Put(city, "rv_elevator_load_3", 40, 1500, 0.7f);
        // A customer with a cart.
        float cx = 300, cy = 1060;
        Put(area, "rv_customer_leg", cx + 20, cy + 170);
        Put(area, "rv_customer_leg", cx + 42, cy + 170);
        Put(area, "rv_customer_body1", cx, cy + 70);
        Put(area, "rv_customer_arm1", cx + 62, cy + 96);
        Put(area, "rv_customer_head1", cx + 6, cy);
        Put(area, "rv_customer_cart", cx + 90, cy + 140);
        Put(ui, "rv_customer_angry", cx + 60, cy - 90);
        Put(Catalog.Atlas("MainView"), "rv_main_cash_bg", 300, 40);
        Put(ui, "rv_icon_cash0", 310, 36);
        Put(Catalog.Atlas("MainView"), "rv_main_btn_shop", 20, 20, 0.8f);
        Put(Catalog.Atlas("MainView"), "rv_main_btn_map", 940, 20, 0.8f);
        Put(ui, "rv_hand_pointer", 620, 1300);
        File.WriteAllBytes(path, Png.Encode(sheet.W, sheet.H, sheet.ToRgba8()));
        // Exactly half of each side, so every pixel here is the average of a 2 by 2 block of the
        // sheet.
        var small = new Raster(540, 960);
        small.DrawScaled(sheet, 0, 0, 540, 960);
        File.WriteAllBytes(smallPath, Png.Encode(small.W, small.H, small.ToRgba8()));
    }
}
