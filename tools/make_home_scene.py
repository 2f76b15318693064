#!/usr/bin/env python3
"""Writes the Home scene (assets/scenes/Home.json): the title, which glides in from its place on the
splash and then floats among twinkling sparkles, the breathing play button (to Menu through the
loading screen, no ad), the guide book (three picture pages and a page for grown-ups with the picture
credits), the more-games button behind its two-second hold, and the settings panel.

    python3 tools/make_home_scene.py
"""
import scenekit as sk

BOOT_TITLE_POS = (0, 0.6)  # where assets/scenes/Boot.json shows the title
SPARKLES = [((-5.3, 3.4), "particles/sparkle_white", 0.0), ((5.2, 1.3), "particles/sparkle_yellow", 0.35),
            ((-4.7, 1.1), "particles/sparkle_yellow", 0.6), ((4.5, 3.7), "particles/sparkle_white", 0.8),
            ((0.2, 4.3), "particles/sparkle_white", 0.2)]
GUIDE_PAGES = [("hand_point_down", "pizza", "hamburger"), ("tomato", "arrow_right", "bowl_with_spoon"),
               ("ui/lock_badge", "arrow_right", "check_mark")]
CREDITS = ["Pictures: Twemoji", "by Twitter, Inc and other contributors,", "CC-BY 4.0"]
PAGE = (760, 440)
PAGE_Y = -0.15


def title():
    return sk.node("Title", (0, 2.3), [sk.rect(1200, 512), sk.image("ui/title", False),
                                       sk.comp("EntranceGlide", FromScene="Boot", From=[BOOT_TITLE_POS[0], BOOT_TITLE_POS[1], 0]), sk.comp("Bob")])


def sparkles():
    return [sk.node(f"Sparkle{i}", pos, [sk.rect(90, 90), sk.image(sprite, False), sk.comp("Twinkle", Offset=offset, Period=1.4 + 0.3 * i)])
            for i, (pos, sprite, offset) in enumerate(SPARKLES)]


def page(n, children):
    return sk.node(f"Page{n}", id=f"page{n}", components=[sk.rect(*PAGE), sk.image("ui/panel", False)], children=children)


def picture_page(n, sprites):
    return page(n, [sk.picture(f"Picture{i}", sprite, 200, 200, ((i - 1) * 2.4, 0)) for i, sprite in enumerate(sprites)])


def grown_ups_page(n):
    lines = [sk.node(f"Credits{i}", (0, 0.9 - 0.75 * i), [sk.rect(700, 70), sk.comp(
        "TextLabel", Text=text, Font="Quicksand-Bold", FontSize=48, Color="#5A3A1E")]) for i, text in enumerate(CREDITS)]
    return page(n, [sk.picture("ForGrownUps", "heart_hands", 130, 130, (0, 1.55)), sk.node("Lines", (0, -0.35), children=lines)])


def page_arrow(name, sprite, x, operation, id):
    return sk.button(name, sprite, 160, 168, (x, PAGE_Y), [sk.listener("settingsPanel", "SlideSnd"), sk.listener("book", operation)], id=id)


def guide():
    pages = [picture_page(n, sprites) for n, sprites in enumerate(GUIDE_PAGES)] + [grown_ups_page(len(GUIDE_PAGES))]
    book = sk.node("Book", (0, PAGE_Y), id="book", children=pages, components=[
        sk.rect(*PAGE), sk.image("ui/pixel", color="#FFFFFF00"),
        sk.comp("PageFlipBook", Pages=[sk.ref(f"page{p}") for p in range(len(pages))], OnFlip=[sk.listener("guide", "onFlip")])])
    return sk.node("GuidePanel", id="guide", components=[
        sk.comp("Animator", Animations="GuidePanel"), sk.comp("BotAnimationControl"),
        sk.comp("ShowGuide", prevBtn=sk.ref("prev"), NextBtn=sk.ref("next"), bk=sk.comp_ref("book", "PageFlipBook"))], children=[
        sk.picture("Mask", "ui/mask", 1920, 1080, raycast=True, color="#00000080"),
        sk.picture("Frame", "ui/panel_popup", 1100, 780),
        book,
        page_arrow("PrevButton", "ui/button_arrow_left", -4.65, "FlipPrevious", "prev"),
        page_arrow("NextButton", "ui/button_arrow_right", 4.65, "FlipNext", "next"),
        sk.button("CloseButton", "ui/button_close", 160, 168, (4.9, 3.3), [sk.CLICK, sk.listener("guide", "Close")])])


def more_games():
    ring = sk.node("HoldRing", id="holdRing", active=False, components=[
        sk.rect(270, 270), sk.comp("Image", Sprite="particles/ring", Color="#FFC83D", FillMethod="Radial", FillOrigin="Top", RaycastTarget=False)])
    return sk.node("MoreGamesButton", (8.0, -3.9), [
        sk.rect(200, 210), sk.image("ui/button_plus"),
        sk.comp("GrownUpGate", Ring=sk.comp_ref("holdRing", "Image"), OnHeld=[sk.listener("switch", "MoreBtnClickFun")])], children=[ring])


def scene():
    return sk.scene([
        sk.node("Main Camera", components=[sk.comp("Camera")]),
        sk.picture("Background", "backgrounds/home", 1920, 1080),
        *sparkles(),
        title(),
        sk.node("SceneSwitch", id="switch", components=[sk.comp("SwitchScene"), sk.comp("MoreGamesManager")]),
        sk.node("PlayButton", (0, -2.3), [sk.rect(320, 336), sk.image("ui/button_play"), sk.comp(
            "CustomButton", OnClick=[sk.CLICK, sk.listener("switch", "LoadLevelWithLoadingScreen", "Menu")], pulseScale=0.05, speed=3)]),
        sk.button("GuideButton", "ui/button_list", 200, 210, (-8.0, -3.9), [sk.CLICK, sk.listener("guide", "Open")]),
        more_games(),
        sk.prefab("Toolkit/SettingsPanel", id="settingsPanel"),
        guide(),
    ])


if __name__ == "__main__":
    sk.write("scenes/Home.json", scene(),
             "The title scene: play (to Menu through the loading screen, no ad), the guide book with a page of picture credits "
             "for grown-ups, more games behind a two-second hold, settings.\n"
             "The guide panel comes last so that, open, it lies over everything, the settings button included.")
